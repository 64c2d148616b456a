/*
 * Checks when and how Preferences reach preferences.json in the app's data folder. Setters change
 * the values in memory at once, and the file follows at the end of the frame or when the app
 * closes. The tests therefore read memory through Preferences and the disk through Stored, and use
 * Restart to prove that a value came back from the file.
 */
namespace Velmo.Joyloft.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestApp app = TestApp.Bare();

    private string StoredFile => Path.Combine(app.Setup.DataFolder, "preferences.json");

    /// <summary>What the file holds now, not what the app has in memory.</summary>
    private object? Stored(string key) =>
        File.Exists(StoredFile) ? PreferenceFormat.Read(File.ReadAllBytes(StoredFile)).GetValueOrDefault(key) : null;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Values_keep_their_types_over_a_restart_without_being_saved()
    {
        Preferences.SetInt("int", int.MinValue);
        Preferences.SetFloat("float", 0.1f);
        // A whole number and infinity are floats easily lost in JSON: the first can come back as
        // an integer, and the second has no number form.
        Preferences.SetFloat("whole", 1);
        Preferences.SetFloat("endless", float.PositiveInfinity);
        Preferences.SetString("text", "<ż\n\"я\">");
        Preferences.SetInt("gone", 1);
        Preferences.Delete("gone");

        app.Restart();

        Assert.Equal((int.MinValue, 0.1f), (Preferences.GetInt("int"), Preferences.GetFloat("float")));
        Assert.Equal("<ż\n\"я\">", Preferences.GetString("text"));
        Assert.Equal((1, float.PositiveInfinity), (Preferences.GetFloat("whole"), Preferences.GetFloat("endless")));
        // A value read as another type counts as missing and gives the caller's default.
        Assert.Equal((-1, "none"), (Preferences.GetInt("whole", -1), Preferences.GetString("int", "none")));
        Assert.False(Preferences.Has("gone"));
    }

    [Fact]
    public void A_change_is_written_at_the_end_of_its_frame_even_when_it_changes_in_every_frame()
    {
        for (var count = 1; count <= 3; count++)
        {
            Preferences.SetInt("count", count);
            Preferences.SetString("text", $"{count}");
            // The file still holds the last round's value, or nothing in the first round.
            Assert.NotEqual(count, Stored("count"));

            app.Step();

            Assert.Equal((count, $"{count}"), (Stored("count"), Stored("text")));
        }
    }

    [Fact]
    public void A_draft_left_by_a_write_that_was_killed_changes_nothing()
    {
        Preferences.SetInt("a", 1);
        app.Restart();
        // The draft is cut off and holds another value, so a start that took it up could not give
        // 1.
        File.WriteAllText(StoredFile + ".tmp", "{\"integers\": {\"a\": 2");
        app.Restart();
        Assert.Equal(1, Preferences.GetInt("a"));

        Preferences.SetInt("a", 3);
        app.Restart();

        Assert.Equal(3, Preferences.GetInt("a"));
        Assert.False(File.Exists(StoredFile + ".tmp"));
    }

    /// <summary>
    /// The last case has a valid integer beside a float that is text: the file is rejected as a
    /// whole, so a is missing too. An empty object counts as damaged as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"integers\": {\"a\": 1")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"integers\": {\"a\": 1}, \"floats\": {\"b\": \"x\"}, \"strings\": {}}")]
    public void A_damaged_file_is_set_aside_and_named_in_the_log(string content)
    {
        Directory.CreateDirectory(app.Setup.DataFolder);
        File.WriteAllText(StoredFile, content);
        app.ExpectLog(StoredFile);

        // This first read is what loads the file, which was put there after the app had started.
        Assert.False(Preferences.Has("a"));
        Assert.Equal(content, File.ReadAllText(StoredFile + ".damaged"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_old_file_until_a_save_once_the_cause_has_gone()
    {
        Preferences.SetInt("a", 1);
        app.Restart();
        // A directory in the draft's place makes the write fail whatever rights the user has.
        Directory.CreateDirectory(StoredFile + ".tmp");
        app.ExpectLog("could not save " + StoredFile);

        Preferences.SetInt("a", 2);
        Assert.Equal(2, Preferences.GetInt("a"));
        app.Restart();
        Assert.Equal(1, Preferences.GetInt("a"));

        Preferences.SetInt("a", 2);
        app.Step();
        Directory.Delete(StoredFile + ".tmp");
        app.Step();
        // A failed write is not tried again by itself: the step after the cause has gone leaves
        // the disk as it was.
        Assert.Equal(1, Stored("a"));

        Preferences.Save();
        app.Step();
        Assert.Equal(2, Stored("a"));
    }
}
