/*
 * Plays the app's own silhouettes pictures through real mouse drags, and checks sounds, effects
 * and dialogs along with the state of the pieces. Each test opens a picture, taps once and waits
 * for the deal before it looks for pieces in the bar. Positions are read from the scene at the
 * moment of each drag, so the tests do not depend on how a picture is laid out.
 */
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Screens;
using Velmo.Joyloft.Silhouettes;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class SilhouettesGameTests
{
    // The pieces fly for under half a second, and can be taken a little after they land.
    private const double DealSeconds = 0.8;

    // A placed piece lands in a fifth of a second; a parked one then flies into its place.
    private const double SettleSeconds = 0.8;

    private static readonly Vector2 Anywhere = new(640, 120);

    [Theory]
    [InlineData("silhouettes-farm", 6, 3)]
    [InlineData("silhouettes-sea", 6, 4)]
    [InlineData("silhouettes-garden", 5, 3)]
    public void Each_picture_is_completed_with_the_mouse_and_starts_again_from_the_dialog(string id, int pieces, int places)
    {
        using var app = TestApp.Open(id).Tap(Anywhere).Wait(DealSeconds);
        var controller = app.Find<ActivitySilhouettesController>();
        var scene = controller.SilhouettesScene!;
        Assert.Equal((pieces, places), (scene.ItemCount, scene.SelectionBar.PlaceCount));
        var chimeCutIn = false;
        // Sampled at the end of every frame and kept once true, so even a single frame in which
        // both sounds overlap fails the check after the loop.
        app.FrameEnded += () => chimeCutIn |= app.IsSounding("fanfare") && app.IsSounding("right");

        for (var placed = 0; placed < pieces; placed++)
        {
            // Looked up again on each turn, because parked pieces come into the bar only as places
            // fall free. The farm has 6 pieces for 3 places, so half of them are not there at the
            // start.
            var item = scene.Items.First(item => item.State == ESceneItemState.InSelectionBar);
            app.ForgetSounds().DragFromTo(item.ItemImage.Position, item.ItemImageTargetPosition).Wait(0.1);
            Assert.True(app.HasSounded("pick-up") && app.HasSounded("right") && app.Has("Sparkle"));
            app.Wait(SettleSeconds);
        }

        Assert.True(scene.AllImagesInTargetPlace);
        app.WaitUntil(() => app.Has("Confetti"), seconds: 1.5);
        // ForgetSounds ran before the last drag, so this counts the fanfares since then and
        // demands exactly one.
        Assert.Single(app.SoundedNames, "fanfare");
        Assert.False(chimeCutIn, "the fanfare began while the last chime still rang");

        app.WaitUntil(() => app.CanReach("Replay"), seconds: SilhouettesScreen.CelebrationSeconds + 1);
        Assert.Equal(EActivityTaskState.Finished, controller.State);
        Assert.False(app.Has("Hint"));
        // The scene object from before the replay is still the one being watched, so the replay
        // has to reset it and not build another.
        app.Tap("Replay").WaitUntil(() => scene.Items.Any(item => item.State == ESceneItemState.InSelectionBar), seconds: 6);
        Assert.True(app.CanReach("Hint"));
        app.LeaveActivity();
    }

    [Fact]
    public void A_drop_near_another_shadow_wobbles_back_and_the_hint_points_at_a_piece_in_the_bar()
    {
        using var app = TestApp.Open("silhouettes-farm").Tap(Anywhere).Wait(DealSeconds);
        var scene = app.Find<ActivitySilhouettesController>().SilhouettesScene!;
        var item = scene.Items.First(item => item.State == ESceneItemState.InSelectionBar);
        var other = scene.Items.First(other => other != item);

        // Released exactly on another piece's target, so the drop is near a wrong shadow whatever
        // the picture's layout.
        app.ForgetSounds().DragFromTo(item.ItemImage.Position, other.ItemImageTargetPosition).Wait(0.1);
        Assert.True(app.HasSounded("wrong") && !app.HasSounded("right"));
        Assert.Equal(SceneItemImageAnimator.TriggerName_Error, item.ItemImage.Owner.Require<Animator>().State);
        Assert.Equal(SceneItemSilhouetteAnimator.TriggerName_ShowError, other.ItemSilhouette.Owner.Require<Animator>().State);
        app.Wait(SettleSeconds);
        Assert.Equal(ESceneItemState.InSelectionBar, item.State);

        app.ForgetSounds().Tap("Hint").Wait(0.1);
        Assert.True(app.HasSounded("info"));
        // Any piece may be the one hinted at, so the test does not tie itself to the choice.
        Assert.Contains(scene.Items, shown => shown.ItemImage.Owner.Require<Animator>().State == SceneItemImageAnimator.TriggerName_ShowHint);
    }
}
