/*
 * Checks that files written together by AtomicFile survive an interruption as one set, and that
 * the app's start cleans up what a write left behind. AtomicFile calls the static BeforeStep hook
 * with a step's name before it takes that step; the tests use it first to list the steps and then
 * to throw at a chosen one. TestApp.Restart plays the next start, which finishes or drops the
 * interrupted write.
 */
namespace Velmo.Joyloft.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private static readonly string[] Names = ["page_thumb.png", "page.png", "page.xml"];

    private readonly TestApp app = TestApp.Bare();

    private string Folder => Path.Combine(app.Setup.DataFolder, "Saves");

    public void Dispose()
    {
        // The hook is static and would otherwise reach into the next test.
        AtomicFile.BeforeStep = null;
        app.Dispose();
    }

    /// <summary>A death at every step of the write, or a failing disk there, and then the next start.</summary>
    [Theory]
    [InlineData("stopped")]
    [InlineData("failed")]
    public void A_save_of_several_files_cut_short_at_any_step_is_whole_old_or_whole_new_after_the_next_start(string how)
    {
        List<string> steps = [];
        AtomicFile.BeforeStep = steps.Add;
        WriteAll("new");
        // Three files need at least 2 * 3 + 2 = 8 steps; with fewer reported, the loop below would
        // test too little.
        Assert.True(steps.Count >= 2 * Names.Length + 2, string.Join(", ", steps));

        var outcomes = new List<string>();
        for (var stop = 0; stop < steps.Count; stop++)
        {
            Directory.Delete(Folder, recursive: true);
            AtomicFile.BeforeStep = null;
            WriteAll("old");

            var step = 0;
            AtomicFile.BeforeStep = name =>
            {
                // Throws once only: the count has moved past stop if a later step calls the hook
                // again.
                if (step++ == stop)
                    throw how == "stopped" ? new StoppedWriteException(name) : new IOException($"No space left, before {name}");
            };
            Assert.ThrowsAny<Exception>(() => WriteAll("new"));
            AtomicFile.BeforeStep = null;
            app.Restart();

            // The files of one write share their content, so a mixture shows as two distinct
            // values.
            var contents = Names.Select(name => File.ReadAllText(Path.Combine(Folder, name))).Distinct().ToList();
            Assert.True(contents.Count == 1, $"Before \"{steps[stop]}\": {string.Join(", ", contents)}");
            var files = Directory.GetFiles(Folder).Select(path => Path.GetFileName(path));
            // No draft or journal may remain beside the files.
            Assert.Equal(Names.Order(StringComparer.Ordinal), files.Order(StringComparer.Ordinal));
            outcomes.Add(contents[0]);
        }

        // The commit is the last step that can still lose the new save; after it, only the new one can come back.
        var commit = steps.IndexOf("commit");
        // The hook runs before its step, so a stop at the commit itself still gives the old save.
        // With the commit at index 5, stops 0 to 5 would give old and later ones new.
        Assert.Equal(steps.Select((_, stop) => stop <= commit ? "old" : "new"), outcomes);
    }

    [Fact]
    public void The_start_removes_stale_drafts_and_keeps_everything_else()
    {
        var nested = Path.Combine(app.Setup.DataFolder, "VelmoJoyloft", "Saves");
        Directory.CreateDirectory(nested);
        string[] stale = ["preferences.json.tmp", "VelmoJoyloft/Saves/a.png.tmp", "VelmoJoyloft/Saves/a_thumb.png.commit.tmp"];
        // The last name contains .tmp without ending in it.
        string[] kept = ["preferences.json", "VelmoJoyloft/Saves/a.png", "VelmoJoyloft/Saves/notes.tmp.txt"];
        // Each file holds its own name, so the check below also notices a kept file whose content
        // has changed.
        foreach (var name in stale.Concat(kept))
            File.WriteAllText(Path.Combine(app.Setup.DataFolder, name), name);

        app.Restart();

        Assert.All(stale, name => Assert.False(File.Exists(Path.Combine(app.Setup.DataFolder, name)), name));
        Assert.All(kept, name => Assert.Equal(name, File.ReadAllText(Path.Combine(app.Setup.DataFolder, name))));
    }

    [Fact]
    public void A_journal_finishes_only_files_within_the_folder()
    {
        Directory.CreateDirectory(Folder);
        var outside = Path.Combine(app.Folder, "outside.txt");
        // A draft waits at the outside path too, so the journal would have something to put in
        // place there if it were followed.
        File.WriteAllText(outside + ".tmp", "planted");
        File.WriteAllText(Path.Combine(Folder, "page.xml.tmp"), "new");
        File.WriteAllText(Path.Combine(Folder, "page.xml" + ".commit"), $"page.xml\n{Path.GetRelativePath(Folder, outside)}");

        app.Restart();

        Assert.Equal("new", File.ReadAllText(Path.Combine(Folder, "page.xml")));
        Assert.False(File.Exists(outside));
        Assert.Equal(["page.xml"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    private void WriteAll(string content) =>
        AtomicFile.WriteTogether(Names.Select(name => (Path.Combine(Folder, name), System.Text.Encoding.UTF8.GetBytes(content))));
}
