namespace Velmo.Joyloft.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestApp app = TestApp.Bare();

    private string StoredFile => Path.Combine(app.Setup.DataFolder, "preferences.json");

    public void Dispose() => app.Dispose();

    [Fact]
    public void Values_keep_their_types_over_a_restart_without_being_saved()
    {
        Preferences.SetInt("int", int.MinValue);
        Preferences.SetFloat("float", 0.1f);
        Preferences.SetFloat("whole", 1);
        Preferences.SetFloat("endless", float.PositiveInfinity);
        Preferences.SetString("text", "<ż\n\"я\">");
        Preferences.SetInt("gone", 1);
        Preferences.Delete("gone");

        app.Restart();

        Assert.Equal((int.MinValue, 0.1f), (Preferences.GetInt("int"), Preferences.GetFloat("float")));
        Assert.Equal("<ż\n\"я\">", Preferences.GetString("text"));
        Assert.Equal((1, float.PositiveInfinity), (Preferences.GetFloat("whole"), Preferences.GetFloat("endless")));
        Assert.Equal((-1, "none"), (Preferences.GetInt("whole", -1), Preferences.GetString("int", "none")));
        Assert.False(Preferences.Has("gone"));
    }

    [Fact]
    public void A_value_that_never_stops_changing_is_still_written_while_the_app_runs()
    {
        var count = 0;

        Assert.True(SpinWait.SpinUntil(() =>
        {
            Preferences.SetInt("count", count++);
            return File.Exists(StoredFile);
        }, TimeSpan.FromSeconds(20)));
    }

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

        Assert.False(Preferences.Has("a"));
        Assert.Equal(content, File.ReadAllText(StoredFile + ".damaged"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_old_file()
    {
        Preferences.SetInt("a", 1);
        app.Restart();
        Directory.CreateDirectory(StoredFile + ".tmp");
        app.ExpectLog("could not save " + StoredFile);

        Preferences.SetInt("a", 2);
        Assert.Equal(2, Preferences.GetInt("a"));
        app.Restart();

        Assert.Equal(1, Preferences.GetInt("a"));
    }
}
