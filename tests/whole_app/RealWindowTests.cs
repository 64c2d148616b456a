using System.Runtime.InteropServices;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Tests.EndToEnd;

/// <summary>
/// The built program in a real window, clicked from outside. JOYLOFT_PROGRAM names another copy of it, such as a download.
/// </summary>
public sealed class RealWindowTests : IDisposable
{
    private static readonly string? Program = Environment.GetEnvironmentVariable("JOYLOFT_PROGRAM");

    private readonly VirtualDisplay display;

    public RealWindowTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A virtual display needs Linux.");
        display = new VirtualDisplay();
    }

    public void Dispose() => display.Dispose();

    [Fact]
    public void It_is_played_from_start_up_into_an_activity_and_back_with_sound_and_ends_cleanly()
    {
        var (category, tile, back) = WhereToClick();
        var recording = Path.GetTempFileName();
        using var program = new RealProgram(display, Program, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        // Each click is repeated until the log shows its effect, as a fade or an opening dialog swallows it.
        program.EnterMenu();
        program.AwaitLog("Set text: Farm", meanwhile: () => program.Click(category));
        program.AwaitScene(Scenes.AppLoader, meanwhile: () => program.Click(tile));
        program.AwaitScene(Scenes.ActivityFlashcards);
        program.AwaitScene(Scenes.AppMainMenu, times: 2, meanwhile: () => program.Click(back));

        Assert.Equal(0, program.Quit());
        Assert.DoesNotMatch(" (Warning|Error|Exception): ", program.LogText);
        var (ending, before) = LastSound(recording);
        Assert.InRange(ending, 0, before / 10);
        File.Delete(recording);
    }

    [Theory]
    [InlineData("DISPLAY", "", "there is no display")]
    [InlineData("SDL_OPENGL_LIBRARY", "libMissing.so", "OpenGL 3.3 is not available")]
    public void Without_a_display_or_OpenGL_it_says_so_in_one_line(string variable, string value, string reason)
    {
        using var program = new RealProgram(display, Program, (variable, value));

        var (code, complaint) = program.AwaitEnd();

        Assert.Equal(1, code);
        Assert.StartsWith($"Joyloft cannot start: {reason}", Assert.Single(complaint.TrimEnd().Split('\n')));
    }

    /// <summary>The loudest sample of the last 10 ms before the recording falls silent, and of the half second before those.</summary>
    private static (float Ending, float Before) LastSound(string recording)
    {
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording));
        var end = samples.LastIndexOfAnyExceptInRange(-1e-5f, 1e-5f) + 1;
        var tail = 2 * 441;
        var ending = samples[Math.Max(0, end - tail)..end];
        var before = samples[Math.Max(0, end - tail - 2 * 22050)..Math.Max(0, end - tail)];
        Assert.False(before.IsEmpty, "Nothing was heard.");
        return (Peak(ending), Peak(before));

        static float Peak(ReadOnlySpan<float> samples)
        {
            var peak = 0f;
            foreach (var sample in samples)
                peak = Math.Max(peak, Math.Abs(sample));
            return peak;
        }
    }

    /// <summary>A rehearsal without a window tells where the things are.</summary>
    private static (Vector2 Category, Vector2 Tile, Vector2 Back) WhereToClick()
    {
        using var app = TestApp.Start(Scenes.AppMainMenu).WalkToTile("farm");
        var (category, tile) = (app.PointOf("Cards/words"), app.PointOf("Tiles/farm"));
        return (category, tile, app.Tap(tile).WaitForActivity().PointOf("Back"));
    }
}
