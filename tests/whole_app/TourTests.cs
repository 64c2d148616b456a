namespace Velmo.Joyloft.Tests.EndToEnd;

public class TourTests
{
    private static readonly Language[] Languages = [Language.Russian, Language.English, Language.Polish];
    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 800), (1920, 1080)];

    /// <summary>Where tour.sh wants the screenshots.</summary>
    private static readonly string? Folder = Environment.GetEnvironmentVariable("JOYLOFT_TOUR_FOLDER");

    /// <summary>
    /// Each language at 4:3, where texts have the least room, and in one size of window besides; for screenshots, in all three.
    /// </summary>
    public static TheoryData<Language, int, int> Runs => [..
        from language in Languages.Index()
        from size in Sizes.Index()
        where Folder is not null || language.Index == size.Index || size.Index == 0
        select (language.Item, size.Item.Width, size.Item.Height)];

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_screen_and_activity_can_be_reached_played_and_left_with_nothing_missing(Language language, int width, int height)
    {
        using var app = TestApp.FirstRun(adjust: setup => setup with { Language = language }).Resize(width, height);
        var tour = new Tour(app, Folder is null ? null : Path.Combine(Folder, $"{language}-{width}x{height}".ToLowerInvariant()));

        tour.Walk();

        Assert.True(tour.Problems.Count == 0, string.Join('\n', tour.Problems));
    }
}
