/*
 * Follows stickers from the page at the side onto the picture: dragging, turning, scaling,
 * binning, saving and coming to rest. Gestures go through the test app, and the outcome is read
 * from the decorator's list of stickers. The last two tests leave the editor scene aside and check
 * the sticker registry and the activity loader in a bare app, with settings made by hand.
 */
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.GraphicsEditor;
using Velmo.Joyloft.Screens;
using static Velmo.Joyloft.Tests.Drawing.EditorDesk;

namespace Velmo.Joyloft.Tests.Drawing;

public class EditorStickerTests
{
    [Fact]
    public void The_bin_takes_the_held_sticker_and_ignores_one_that_rests_on_it()
    {
        using var app = TestApp.Open(Farm);
        // Created by code at the place of the bin, so the pig rests there without having been
        // dragged. The cow is later dropped on the same spot, and only it may vanish.
        GETools.Decorator.InstantiateDecoration(GEDecorations.Required.Get("pig"), new(0.95f, 0.07f), scale: 1, rotation: 0);

        app.Stick("cow", At(0.4f, 0.5f));
        Assert.Equal(2, Stickers.Count);

        app.Drag(At(0.4f, 0.5f), At(0.95f, 0.07f));
        Assert.Equal("pig", Assert.Single(Stickers).Decoration!.Id);
        Assert.False(app.Has("Bin"));
    }

    [Fact]
    public void A_sticker_turns_with_fingers_one_above_the_other_and_keys_turn_and_scale_it()
    {
        using var app = TestApp.Open(Farm).Stick("cow", At(0.4f, 0.4f));
        var (cow, lower) = (Stickers[0], At(0.4f, 0.4f));

        // The fingers start one straight above the other, where a slope of height over width would
        // divide by zero. The upper one then moves from (0, 200) to (200, 200) relative to the
        // lower, so the line between them turns from 90 to 45 degrees, which is the -45 expected.
        app.Down(lower, finger: 1).Down(lower + new Vector2(0, 200), finger: 2).MoveTo(lower + new Vector2(200, 200), finger: 2);
        Assert.Equal(-45, cow.Rotation, 0.01);
        Assert.Equal(1.22, cow.Scale, 0.01);

        // One press turns by 15 degrees, from -45 to -30, and the other takes 0.05 off the scale,
        // from 1.22 to 1.17.
        app.Press(Key.PageUp).Press(Key.Minus);
        Assert.Equal(-30, cow.Rotation, 0.01);
        Assert.Equal(1.17, cow.Scale, 0.01);
    }

    [Fact]
    public void A_sticker_left_on_the_very_edge_is_let_go_and_comes_back()
    {
        using var app = TestApp.Open(Farm).Tap("Page/horse");
        var place = Stickers[0].Owner.Position;
        Assert.Null(GETools.Decorator.SelectedDecorationView);

        app.Leave().OpenFromMenu(Farm);

        // The place has gone through a saved record and back, so a small rounding difference is
        // allowed.
        Assert.InRange(Vector3.Distance(place, Assert.Single(Stickers).Owner.Position), 0, 1e-3);
    }

    /// <summary>
    /// growth is the number of presses on Plus while the sticker is held. The last case grows as
    /// much as the horse but in the middle, where letting go must not shift it.
    /// </summary>
    [Theory]
    [InlineData("cow", 0.5f, 0.01f, 0, true)]
    [InlineData("pinwheel", 0.99f, 0.99f, 0, true)]
    [InlineData("horse", 0.02f, 0.4f, 8, true)]
    [InlineData("cow", 0.5f, 0.5f, 8, false)]
    public void A_sticker_put_down_over_the_edge_lies_whole_on_the_picture_and_one_inside_stays_where_it_was_put(
        string id, float u, float v, int growth, bool moves)
    {
        // The pinwheel, of parts that move, is on the last page.
        using var app = id == "pinwheel" ? TestApp.Open(Farm).Tap("Sticker bar/Previous") : TestApp.Open(Farm);
        var (page, point) = (Rect.Between(Corner(0, 0), Corner(1, 1)), At(u, v));
        app.Down(app.PointOf($"Page/{id}")).MoveTo(point).Wait(seconds: 0.3);
        for (var i = 0; i < growth; i++)
            app.Press(Key.Plus);

        // Taken while the sticker is still held; the second after the release gives it time to
        // move inside.
        var held = Stickers[0].Owner.Position;
        app.Up(point).Wait(seconds: 1);

        var sticker = Assert.Single(Stickers).Owner;
        // A negative inset widens the page by 0.001, so that a sticker lying exactly on the edge
        // does not fail through rounding.
        var within = page.Inset(-0.001f);
        Assert.All(sticker.FindAllBelow<Collider>(), part => Assert.True(within.Contains(part.Bounds.Min) && within.Contains(part.Bounds.Max)));
        Assert.Equal(moves, sticker.Position != held);

        static Vector2 Corner(float u, float v) => GETools.Decorator.TexCoordToWorldPosition(new(u, v)).XY;
    }

    [Fact]
    public void Pages_wrap_round_and_a_moving_sticker_comes_to_rest()
    {
        // Previous on the first page leads to the last, where the pinwheel is; Next at the end of
        // the test leads back to the first.
        using var app = TestApp.Open(Farm).Tap("Sticker bar/Previous").Stick("pinwheel", At(0.5f, 0.5f)).Wait(seconds: 1.5);
        // Uses up whatever change is pending, so that the next call reports only what the single
        // step in between has moved.
        app.DrawIfChanged();
        Assert.True(app.Step().DrawIfChanged());

        app.Wait(seconds: 4).DrawIfChanged();

        // After 4 more seconds a step changes nothing, so an idle editor has no need to draw.
        Assert.False(app.Step().DrawIfChanged());
        Assert.True(app.Tap("Sticker bar/Next").Has("Page/cow"));
    }

    [Fact]
    public void A_repeated_id_keeps_the_first_sticker_and_warns()
    {
        var (registry, first) = (new GEDecorations(), new GEDecoration { Id = "cow" });
        using var app = TestApp.Bare(registry).ExpectLog("cow is repeated");

        registry.Add(new GEDecorationGroup("farm", [first, new() { Id = "cow" }, new() { Id = "pig" }]));

        Assert.Same(first, registry.Get("cow"));
        Assert.Equal(["cow", "pig"], registry.Decorations.Keys);
    }

    /// <summary>
    /// The first case is the valid one, and each of the others differs from it in one value: the
    /// group's name, a template where stickers belong, or stickers where the template belongs.
    /// </summary>
    [Theory]
    [InlineData("templates/colouring-train", "things", "stickers/things", EActivityLoaderResult.Success)]
    [InlineData("templates/colouring-train", "other", "stickers/things", EActivityLoaderResult.Error)]
    [InlineData("templates/colouring-train", "things", "templates/colouring-cat", EActivityLoaderResult.Error)]
    [InlineData("stickers/sea", "things", "stickers/things", EActivityLoaderResult.Error)]
    public void An_unknown_group_or_a_bundle_of_the_wrong_kind_is_an_error(
        string page, string group, string path, EActivityLoaderResult expected)
    {
        var (loader, settings, results) =
            (new ActivityLoaderGraphicsEditor(), EditorScene.Configuration(), new List<EActivityLoaderResult>());
        (settings.TemplateAssetBundlesRoot, settings.DecorationGroups) = ("editor/", [new(group, $"editor/{path}")]);
        using var app = TestApp.Bare(new ActivitiesAssetBundlesManager(), settings, loader);
        var meta = new ActivityMeta { ActivityType = EActivityType.GraphicsEditor, ResourceId = page };

        loader.StartRoutine(loader.LoadActivityResources(meta, null, (result, _) => results.Add(result)));
        // The loader works as a routine over several frames, so the app has to be stepped before a
        // result can arrive.
        app.Step(20);

        // Comparing the whole list also shows that the callback came exactly once.
        Assert.Equal([expected], results);
    }
}
