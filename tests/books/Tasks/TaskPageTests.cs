/*
 * Checks three pieces that tasks share: the player of effect groups, the simple introduction, and
 * the animations that fade a page as one picture. The first two run on the test bench, where the
 * task's state decides what they may do. The third builds its page, camera and canvas by hand and
 * starts the animation's routine directly, with no turning of pages. All of them depend on time,
 * so each check belongs to a moment reached by app.Wait or app.Step.
 */
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>The effects player and the introduction that every kind of task uses.</summary>
public sealed class TaskPageTests
{
    [Fact]
    public void A_group_is_judged_by_the_state_it_was_asked_in_and_plays_a_frame_later_its_effect_at_its_parent()
    {
        var player = new TaskSfxPlayer();
        var (app, task) = TaskBench.Start(player);
        using var _ = app;
        var played = 0;
        var parent = task.Owner.Add(new SceneObject("Parent") { LocalPosition = new(3, 1, 0) });
        var sparkle = new Template("Sparkle", () => new SceneObject("Sparkle"));
        var group = new TaskSfxGroup
        {
            Action = [() => played++],
            GoEffect = new() { Template = sparkle, Parent = parent, Position = new(9, 9, 0) },
        };

        // Asked for during the introduction, it is refused, even once the task is active.
        task.IntroductionController = new TimedStep(0.1f);
        task.TaskStart(null);
        player.Play(task, group);
        // The introduction ends after 0.1 s, so for most of this wait the task is active, and
        // still nothing plays.
        app.Wait(0.3);
        Assert.Equal(0, played);

        // The extra effect comes on top of the group's own. Nothing has played when the call
        // returns; both sparkles are there one frame later, the group's own first.
        player.Play(task, group, new EffectsAt(new(-2, 0, 0), sparkle));
        Assert.Equal(0, played);
        app.Step();
        Assert.Equal(1, played);
        var sparkles = app.Objects.Where(o => o.Name == "Sparkle").ToList();
        Assert.Equal([new Vector3(3, 1, 0), new Vector3(-2, 0, 0)], sparkles.Select(o => o.Position));
        Assert.Same(parent, sparkles[0].Parent);

        // A delayed group still plays after the task has stopped.
        group.Delay = 0.5f;
        player.Play(task, group);
        // The group was accepted while the task was active, and the state is not looked at again
        // when its 0.5 s are over.
        task.TaskStop();
        app.Wait(0.6);
        Assert.Equal(2, played);
    }

    [Fact]
    public void The_introduction_keeps_its_line_for_its_time_from_the_moment_it_shows_and_a_held_touch_ends_the_wait_at_once()
    {
        var label = new Label(new TextStyle(20), Color.Black, "");
        var words = new SceneObject("Words", label).Inactive();
        var field = new FadableUITextField { Target = words, TextField = label, IsVisible = false };
        var introduction = new SimpleTaskIntroduction
        {
            TextField = field,
            IntroText = "Put each fruit in its basket",
            TextAndAudioDuration = 2,
            WaitForTouch = true,
        };
        var (app, task) = TaskBench.Start(introduction, field, new SceneObject("Canvas", new Canvas(), words));
        using var _ = app;

        task.TaskStart(null);
        app.Step(2);
        Assert.True(field.IsVisible);
        Assert.Equal("Put each fruit in its basket", label.Text);
        app.Wait(1.9);
        Assert.Equal(ETaskState.Introduction, task.State);
        // The finger goes down just before the line's 2 s are over and is not lifted. At about 2.1
        // s the introduction is done, so a touch that began earlier counts as long as it is held.
        app.Down(new(100, 100)).Wait(0.2);
        Assert.False(field.IsVisible);
        Assert.Equal(ETaskState.Active, task.State);
        // The finger is lifted so that the second run really has no touch.
        app.Up(new(100, 100));

        // Without a touch it waits at most the longest wait; a stop hides the line.
        task.TaskStart(null);
        // The line's own 2 s are long past; what holds the introduction here is the wait for a
        // touch.
        app.Wait(6.9);
        Assert.Equal(ETaskState.Introduction, task.State);
        task.TaskStop();
        Assert.False(field.IsVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_fades_as_one_photograph_while_its_elements_are_hidden_and_shows_them_again_at_the_end(bool appears)
    {
        var task = new PlainTask();
        var view = new TaskBookView { TaskRoot = new SceneObject("Task", task) };
        var image = new Picture();
        var camera = new Camera { Enabled = false };
        TaskElementsAnimation animation = appears
            ? new TaskElementsAppearAnimation { Image = image, RenderCamera = camera, Duration = 0.4f }
            : new TaskElementsDisappearAnimation { Image = image, RenderCamera = camera, Duration = 0.4f };
        using var app = TestApp.Bare(
            new SceneObject("Page", view, view.TaskRoot, animation, new SceneObject("Photograph camera", camera)),
            new SceneObject("Canvas", new Canvas(), new SceneObject("Photograph", image).Inactive()));

        // The first view is the one that goes and the second the one that comes, so each animation
        // gets its page in its own place and null in the other.
        animation.StartRoutine(animation.BookViewAnimationRoutine(appears ? null : view, appears ? view : null, null));
        app.Wait(0.2);
        Assert.False(task.ElementsShown);
        Assert.True(image.Owner.IsActive);
        // At half of the 0.4 s the alpha is near 0.5 whether the picture comes or goes, so one
        // range serves both cases.
        Assert.InRange(image.Color.A, 0.3f, 0.7f);
        Assert.NotNull(image.Sprite);
        app.Wait(0.3);
        // The elements are shown again after a disappearance too, and the picture is let go of, so
        // nothing is left over for the next turn.
        Assert.True(task.ElementsShown);
        Assert.False(image.Owner.IsActive);
        Assert.Null(image.Sprite);
    }
}
