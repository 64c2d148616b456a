/*
 * Checks that a picture survives leaving the editor, restarts, damaged files and failed writes,
 * and that saves, thumbnails and exports hold what they should. Most tests start from Painted,
 * leave by some way out and either open the picture again or look into the saves folder. The
 * record tests need no app: they pass XML straight through GEPictureSave. Expected failures are
 * announced with ExpectLog before they happen.
 */
using Velmo.Common;
using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.GraphicsEditor;
using Velmo.UI.Dialogs;
using static Velmo.Joyloft.Tests.Drawing.EditorDesk;

namespace Velmo.Joyloft.Tests.Drawing;

public class EditorSavingTests
{
    [Theory]
    [InlineData("back")]
    [InlineData("dialog's back")]
    [InlineData("home")]
    [InlineData("window")]
    public void Every_way_out_keeps_the_paint_and_the_stickers(string way)
    {
        using var app = Painted();

        _ = way switch
        {
            "back" => app.Leave(),
            "dialog's back" => app.Tap("More").Wait(seconds: 1).Tap("Buttons/Back").Arrive(Scenes.AppMainMenu),
            "home" => app.Tap("More").Wait(seconds: 1).Tap("Buttons/Home").Arrive(Scenes.AppHome),
            _ => app.Restart(),
        };
        app.WalkTo(Train);

        // The second place was not filled, so it shows that the paint came back in its region and
        // not over the whole picture.
        Assert.Equal((Red, White), (PaintAt(0.1f, 0.9f), PaintAt(0.5f, 0.05f)));
        Assert.Equal("star", Assert.Single(Stickers).Decoration!.Id);
    }

    [Fact]
    public void The_tile_shows_the_thumbnail_until_the_wipe_on_the_home_screen()
    {
        using var app = Painted().Leave();
        var thumbnail = app.Find<ActivityGEMetaView>($"Tiles/{Train}").Icon!.Texture.ReadPixels();
        Assert.Equal((256, Red, White), (thumbnail.Height, thumbnail[20, 180], thumbnail[20, 200]));

        app.OpenFromMenu(Train).Tap("More").Wait(seconds: 1).Tap("Buttons/Home").Arrive(Scenes.AppHome);
        // The wipe has to be finished when RaiseEvent returns, as the folder is examined without a
        // step in between.
        EventsManager.RaiseEvent(new RemoveAllActivitiesSavedDataEvent());

        Assert.Empty(Directory.GetFiles(GESavesManager.Required.SavesDir, "*", SearchOption.AllDirectories));
        var tile = app.WalkToTile(Train).Find<ActivityGEMetaView>($"Tiles/{Train}");
        // With no thumbnail left, the tile must show the very icon object of its activity, not a
        // copy.
        Assert.Same(tile.ActivityMeta!.Icon, tile.Icon);
    }

    [Fact]
    public void A_record_does_not_decide_where_the_next_save_goes_and_keeps_its_format()
    {
        const string Sticker = "<Decoration><DecorationId>cow</DecorationId><Rotation>15</Rotation><Scale>1.5</Scale>"
            + "<Position><x>0.5</x><y>0.5</y></Position></Decoration>";
        using var app = TestApp.Start(Scenes.AppMainMenu);
        var path = Path.Combine(app.Setup.DataFolder, "VelmoJoyloft/GraphicsEditor/Saves/Decoration/stickers-farm.xml");
        // The record names another type and an id that leads out of its folder. A save that took
        // its place from the record would end up somewhere other than this path.
        File.WriteAllText(path, $"<SavedPicture><Type>Drawing</Type><SaveId>../escaped</SaveId>{Sticker}</SavedPicture>");

        // Nothing is changed in the editor, yet leaving writes the record again.
        app.OpenFromMenu(Farm).Leave();

        // Type and id now follow the open picture, while the sticker's element is kept character
        // for character.
        Assert.Equal($"<SavedPicture><Type>Decoration</Type><SaveId>{Farm}</SaveId>{Sticker}</SavedPicture>", File.ReadAllText(path));
        // Searches the subfolders too, so a file that strayed into another folder of the saves
        // would raise the count above 2.
        Assert.Equal(2, Directory.GetFiles(GESavesManager.Required.SavesDir, "*", SearchOption.AllDirectories).Length);
    }

    /// <summary>Records as the files hold them, odd numbers and markup in names included.</summary>
    [Theory]
    [InlineData("<SavedPicture><Type>Drawing</Type><SaveId /></SavedPicture>")]
    [InlineData("<SavedPicture><Type>Coloring</Type><PictureId>p&lt;&amp;&gt;</PictureId><SaveId /><Decoration><Rotation>0.1</Rotation>"
        + "<Scale>1E-07</Scale><Position><x>NaN</x><y>-0</y></Position></Decoration><Decoration><DecorationId>cow</DecorationId>"
        + "<Rotation>INF</Rotation><Scale>123456790</Scale><Position><x>0.33333334</x><y>2.5</y></Position></Decoration></SavedPicture>")]
    public void A_record_is_written_again_as_it_was_read(string xml) => Assert.Equal(xml, GEPictureSave.FromXml(xml).ToXml());

    [Fact]
    public void A_record_may_lack_elements_or_hold_unknown_ones_in_any_order()
    {
        // Blanks around a number are accepted, so " 2 " reads as 2. Size and Extra are skipped,
        // and the Type inside Extra must not replace the outer one. What is missing becomes null
        // for the id and 0 for the rotation.
        var save = GEPictureSave.FromXml(
            "<SavedPicture><SaveId>b</SaveId><Decoration><Scale> 2 </Scale><Size>3</Size></Decoration><Type>Decoration</Type>"
            + "<Extra><Type>Drawing</Type></Extra></SavedPicture>");

        var decoration = Assert.Single(save.Decorations);
        Assert.Equal((GEPictureType.Decoration, "b", null, 2f, 0f), (save.Type, save.SaveId, decoration.DecorationId, decoration.Scale, decoration.Rotation));
    }

    /// <summary>
    /// Type has to be an exact name: the enum parsing of .NET would by itself take " Drawing " with
    /// its blanks and the number 1. The other cases are a wrong root, a scale that is no number and
    /// XML that breaks off.
    /// </summary>
    [Theory]
    [InlineData("<Other />")]
    [InlineData("<SavedPicture><Type>Nope</Type></SavedPicture>")]
    [InlineData("<SavedPicture><Type> Drawing </Type></SavedPicture>")]
    [InlineData("<SavedPicture><Type>1</Type></SavedPicture>")]
    [InlineData("<SavedPicture><Decoration><Scale>big</Scale></Decoration></SavedPicture>")]
    [InlineData("<SavedPicture><SaveId>cut")]
    public void A_damaged_record_is_refused_as_a_whole(string xml) =>
        Assert.Throws<InvalidOperationException>(() => GEPictureSave.FromXml(xml));

    [Fact]
    public void A_write_that_fails_half_way_leaves_every_old_file_and_the_way_out_open()
    {
        using var app = Painted().Leave().OpenFromMenu(Train).ExpectLog("cannot write");
        var folder = GESavesManager.Required.GetSavesDir(GEPictureType.Coloring);
        // ToList reads the bytes now, before the failing save; without it they would be read only
        // at the comparison and show the state after it.
        var before = Directory.GetFiles(folder).Order().Select(File.ReadAllBytes).ToList();
        // A folder standing where the temporary file should go makes the write fail. GetFiles does
        // not list folders, so it does not disturb the comparison.
        Directory.CreateDirectory(State.CurrentSave!.SaveFilePath + ".tmp");

        // New paint gives the save something different to write, so an old file that was touched
        // would show.
        app.Tap("Bucket").Tap(At(0.5f, 0.05f)).Leave();

        Assert.Equal(before, Directory.GetFiles(folder).Order().Select(File.ReadAllBytes));
    }

    /// <summary>A full disk: the picture's files cannot be written.</summary>
    [Theory]
    [InlineData("back")]
    [InlineData("home")]
    public void A_save_that_cannot_be_written_is_told_and_kept_for_the_run_and_tried_again(string way)
    {
        using var app = Painted().ExpectLog("cannot write");
        var folder = GESavesManager.Required.GetSavesDir(GEPictureType.Coloring);
        // The hook is static and outlives this app, hence the finally block that clears it;
        // otherwise later saves of this picture would fail too.
        AtomicFile.BeforeStep = step =>
        {
            if (step.Contains(Train, StringComparison.Ordinal))
                throw new IOException($"No space left on device, before {step}");
        };
        try
        {
            _ = way == "back" ? app.Leave() : app.Tap("More").Wait(seconds: 1).Tap("Buttons/Home").Arrive(Scenes.AppHome);

            Assert.Contains(app.FindAll<Label>(), label => label.Text == "The picture was not saved");
            Assert.Equal("warning", app.Find<DialogView>("Dialog").Image?.Name);
            app.Tap("Dialog/Close").Wait(seconds: 1);
            Assert.False(app.Has("Dialog"));
            // No file exists from here on, so the thumbnail, the paint and the sticker found below
            // can only come from memory.
            Assert.Empty(Directory.GetFiles(folder));

            var thumbnail = app.WalkToTile(Train).Find<ActivityGEMetaView>($"Tiles/{Train}").Icon!.Texture.ReadPixels();
            Assert.Equal((Red, White), (thumbnail[20, 180], thumbnail[20, 200]));
            app.Tap($"Tiles/{Train}").WaitForActivity();
            Assert.Equal((Red, White), (PaintAt(0.1f, 0.9f), PaintAt(0.5f, 0.05f)));
            Assert.Single(Stickers);
        }
        finally
        {
            AtomicFile.BeforeStep = null;
        }

        // With the hook cleared, leaving must write the kept picture although nothing was painted
        // since. The restart then drops the memory, so what is seen afterwards was read from the
        // disk.
        app.Leave().Restart().WalkTo(Train);

        Assert.False(app.Has("Dialog"));
        Assert.Equal(3, Directory.GetFiles(folder).Length);
        Assert.Equal((Red, "star"), (PaintAt(0.1f, 0.9f), Assert.Single(Stickers).Decoration!.Id));
    }

    [Theory]
    [InlineData(".xml", true, 0)]
    [InlineData(".png", false, 1)]
    public void A_damaged_file_loses_only_what_it_held(string extension, bool keepsPaint, int stickers)
    {
        using var app = Painted().Leave().ExpectLog(Train + extension);
        // Joined without a separator, so this relies on GetSavesDir ending in one.
        var path = GESavesManager.Required.GetSavesDir(GEPictureType.Coloring) + Train + extension;
        // Keeps the first 90 bytes. A cut XML file costs the sticker and leaves the paint; a cut
        // PNG costs the paint and leaves the sticker.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..90]);

        app.OpenFromMenu(Train);

        Assert.Equal((keepsPaint ? Red : White, stickers), (PaintAt(0.1f, 0.9f), Stickers.Count));
    }

    [Fact]
    public void Erasing_asks_first_and_leaves_a_sticker_scene_its_background()
    {
        using var app = TestApp.Open(Farm).Stick("cow", At(0.5f, 0.5f));
        // Answering No must keep the cow; only the Yes below removes it.
        Assert.Single(app.Tap("Erase").Wait(seconds: 1).Tap("No").Wait(seconds: 1).FindAll<GEDecorationView>());

        app.Tap("Erase").Wait(seconds: 1).Tap("Yes").Step();

        Assert.Empty(Stickers);
        // The scene's background is not white here, so a white pixel would mean that erasing had
        // wiped it as well.
        Assert.NotEqual(White, PaintAt(0.5f, 0.3f));
    }

    [Theory]
    [InlineData("Yes", GalleryPermission.ShouldAsk, true, "Success", "The picture has been saved.")]
    [InlineData("Yes", GalleryPermission.Granted, false, "Error", "The picture could not be saved.")]
    [InlineData("Yes", GalleryPermission.Denied, true, "AccessToGalleryDenied", "No access to the gallery")]
    [InlineData("No", GalleryPermission.Granted, true, "Canceled", "")]
    public void An_export_tells_how_it_went(string answer, GalleryPermission permission, bool isWritable, string result, string message)
    {
        using var app = TestApp.Open("free-drawing");
        app.Gallery.Permission = permission;
        if (!isWritable)
            app.Gallery.MakeUnwritable();

        app.Tap("Hud/Export").Wait(seconds: 1).Tap(answer).Wait(seconds: 1);

        // The added blank makes the result match as a whole word at the start of the entry.
        Assert.Contains(app.Logged, entry => entry.Text.StartsWith(result + " ", StringComparison.Ordinal));
        if (message.Length > 0)
            Assert.Contains(app.FindAll<Label>(), label => label.Text?.StartsWith(message, StringComparison.Ordinal) == true);
        // Only a success leaves a file, and just one, with a width of 1024: half of the 2048 the
        // editor paints in. The other results must leave the gallery empty.
        Assert.Equal(
            result == "Success" ? [1024] : [], app.Gallery.Files.Select(file => Texture.Decode(File.ReadAllBytes(file), file)!.Width));
    }

    /// <summary>
    /// No crayon is tapped, so the fill has the colour selected at the start, which the tests
    /// expect to be Red. The star goes to the middle, away from the places whose paint is read.
    /// </summary>
    private static TestApp Painted() =>
        TestApp.Open(Train).Tap("Bucket").Tap(At(0.1f, 0.9f)).Tap("Sticker tool").Stick("star", At(0.5f, 0.5f));
}
