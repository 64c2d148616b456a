/*
 * Covers the log, the gallery and the publisher settings on the real disk. Each test has its own
 * bare TestApp, whose folders hold the files, and looks at the files themselves or at the result
 * that is handed back. Errors that a test provokes on purpose are announced with ExpectLog,
 * because the test host fails a run that logs an unexpected one.
 */
namespace Velmo.Joyloft.Tests.Platform;

public sealed class FileTests : IDisposable
{
    private readonly TestApp app = TestApp.Bare();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_log_keeps_its_newest_lines_within_two_bounded_files()
    {
        using (new LogFile(app.Setup.DataFolder))
        {
            for (var i = 0; i < 2000; i++)
                Log.Info($"{new string('x', i == 1990 ? LogFile.SizeLimit : 1000)} line {i}");
        }

        var files = new DirectoryInfo(app.Setup.DataFolder).GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, LogFile.SizeLimit));
        Assert.EndsWith("line 1999", File.ReadLines(Path.Combine(app.Setup.DataFolder, "log.txt")).Last());
    }

    [Fact]
    public void A_log_that_cannot_be_written_goes_to_the_error_stream()
    {
        // With a file at the folder's path, neither the folder nor a log within it can be created.
        File.WriteAllText(app.Setup.DataFolder, "a file in the folder's place");
        var (original, errors) = (Console.Error, new StringWriter());

        Console.SetError(errors);
        using (new LogFile(app.Setup.DataFolder))
            Log.Warning("still heard");
        // Restored before the assertion, so that a failing one does not leave the whole process
        // redirected.
        Console.SetError(original);

        // (?s) lets the dot match the line breaks between the complaint and the message.
        Assert.Matches("(?s)could not save.*still heard", errors.ToString());
    }

    [Fact]
    public void The_gallery_reports_a_frame_later_and_never_overwrites()
    {
        var first = Device.Gallery.Save([1], "Joyloft", "7.jpg");
        var second = Device.Gallery.Save([2], "Joyloft", "7.jpg");
        Assert.False(first.IsDone);

        app.Step();

        Assert.True(first.IsDone && first.Succeeded && second.Succeeded);
        Assert.Equal(Path.Combine(app.Gallery.Folder, "Joyloft", "7-2.jpg"), second.Text);
        // In ordinal order '-' comes before '.', so 7-2.jpg with byte 2 precedes 7.jpg with byte
        // 1.
        Assert.Equal([[2], [1]], app.Gallery.Files.Order(StringComparer.Ordinal).Select(File.ReadAllBytes));
    }

    [Fact]
    public void An_unwritable_gallery_says_why()
    {
        app.Gallery.MakeUnwritable();

        Assert.True(Device.Gallery.Save([1], "Joyloft", "7.jpg") is { Succeeded: false, Text.Length: > 0 });
    }

    /// <summary>
    /// Null leaves the file out; the others are cut short, hold a value of the wrong type or have
    /// no object at the top.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"service\": ")]
    [InlineData("{ \"service\": { \"offlineMode\": \"no\" } }")]
    [InlineData("{ \"build\": { \"versionCode\": 1.5 } }")]
    [InlineData("[]")]
    public void Missing_or_damaged_settings_give_the_defaults_and_are_named_in_the_log(string? content)
    {
        var path = Path.Combine(app.Folder, "settings.json");
        if (content is not null)
            File.WriteAllText(path, content);
        app.ExpectLog(path);

        Assert.Equal(new PublisherSettings(), PublisherSettingsFile.Read(path));
    }

    [Fact]
    public void Settings_that_are_left_out_keep_their_defaults()
    {
        var path = Path.Combine(app.Folder, "settings.json");
        // The slash that ends debugHost here is missing from the expected value, as reading trims
        // it.
        File.WriteAllText(path, """{ "build": { "debug": true }, "service": { "offlineMode": false, "debugHost": "http://host:81/" } }""");

        Assert.Equal(
            new PublisherSettings { Build = new(IsDebug: true), Service = new(OfflineMode: false, DebugHost: "http://host:81") },
            PublisherSettingsFile.Read(path));
    }
}
