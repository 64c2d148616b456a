/*
 * Checks which object hears the pointer, in what order, and when a press counts as a click. Tests
 * send input at screen points through a TestApp, and Ear components write what they receive into
 * the list that the test instance holds, so a single comparison covers receivers, order and absent
 * events. Solid puts an Ear on a collider in the world, while Hud wraps a widget in a canvas.
 */
namespace Velmo.Joyloft.Tests.Platform;

public class PointerTests
{
    private static readonly Vector2 Middle = new(640, 400);
    private static readonly Vector2 Away = new(50, 50);

    private readonly List<string> heard = [];

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_up_comes_before_click()
    {
        // The button handles only the click, so enter, down and up pass on to Outer, while the
        // click stops at the button and Outer never hears one.
        var inner = new SceneObject("Inner", new Panel(Color.Clear), new Button { Clicked = { () => heard.Add("inner click") } })
            .Sized(100);
        using var app = TestApp.Bare(Hud(new SceneObject("Outer", new Ear("outer", heard), inner)));

        app.Tap(Middle);

        Assert.Equal(["outer enter", "outer down", "outer up", "inner click"], heard);
    }

    [Fact]
    public void A_release_elsewhere_still_reaches_what_was_pressed_but_is_no_click()
    {
        using var app = TestApp.Bare(Solid("a"));

        app.Down(Middle).MoveTo(Away).Up(Away);

        Assert.Equal(["a enter", "a down", "a exit", "a up"], heard);
    }

    [Fact]
    public void Clicks_that_arrive_within_one_frame_are_all_delivered_a_step_at_a_time()
    {
        using var app = TestApp.Bare(Solid("a"));
        // Send only queues, so ten events are waiting before the first step. One is taken per
        // step: the first shows a press without its release, and nine more steps finish the fifth
        // click.
        for (var click = 0; click < 5; click++)
            app.Send(InputKind.PointerDown, Middle).Send(InputKind.PointerUp, Middle);

        app.Step();
        Assert.True(Input.Pointer is { WasPressed: true, WasReleased: false });
        app.Step(9);

        Assert.Equal(5, heard.Count(entry => entry == "a click"));
    }

    [Fact]
    public void Losing_focus_releases_pointer_and_keys_without_a_click()
    {
        using var app = TestApp.Bare(Solid("a"));

        app.Down(Middle).KeyDown(Key.Left).LoseFocus();

        Assert.Equal(["a enter", "a down", "a up"], heard);
        Assert.False(Input.Pointer.IsDown || Input.IsHeld(Key.Left));
    }

    [Fact]
    public void The_front_collider_with_a_handler_gets_the_pointer_unless_a_widget_is_over_it()
    {
        var cover = Hud(new SceneObject("Glass", new Panel(Color.Clear)));
        // Flat is the foremost at z -3 but has no width, and Deaf at -2 has no handler, so both
        // must let the pointer through to near at -1. The clear glass has no handler either, yet
        // as a widget it stops the first tap.
        var flattened = Solid("flat").Placed(0, 0, -3).Scaled(0, 1);
        using var app = TestApp.Bare(
            Solid("near").Placed(0, 0, -1), Solid("far"), new SceneObject("Deaf", new BoxCollider()).Placed(0, 0, -2), flattened, cover);

        app.Tap(Middle + Vector2.One);
        Assert.Empty(heard);

        cover.IsActive = false;
        app.Tap(Middle + Vector2.One);
        Assert.Equal(["near enter", "near down", "near up", "near click"], heard);
    }

    [Fact]
    public void Fingers_have_their_own_phases_and_clicks_and_the_first_is_the_pointer()
    {
        using var app = TestApp.Bare(Solid("a"), Solid("b").Placed(2, 0));
        var onB = app.PointOf("b");

        // Each Down takes a step of its own, so finger 7 is already stationary when finger 8
        // begins. The pointer stays with finger 7, as the first one down.
        app.Down(Middle, finger: 7).Down(onB, finger: 8);
        Assert.Equal([(7, TouchPhase.Stationary), (8, TouchPhase.Began)], Input.Touches.Select(touch => (touch.Id, touch.Phase)));
        Assert.Equal((true, Middle), (Input.Pointer.IsTouch, Input.Pointer.Position));

        // Finger 8 lifts first, hence b's click before a's.
        app.Up(onB, finger: 8).Up(Middle, finger: 7).Step();
        Assert.Equal(["b click", "a click"], heard.Where(entry => entry.EndsWith("click", StringComparison.Ordinal)));
        Assert.False(Input.Pointer.IsTouch || Input.Touches.Count > 0);
    }

    private static SceneObject Hud(SceneObject widget) => new("Hud", new Canvas(), widget);

    private SceneObject Solid(string name) => new(name, new BoxCollider(), new Ear(name, heard));

    private sealed class Ear(string name, List<string> heard) : Component, IPressHandler, IReleaseHandler, IClickHandler, IHoverHandler
    {
        public void OnPointerDown(Pointer pointer) => heard.Add($"{name} down");

        public void OnPointerUp(Pointer pointer) => heard.Add($"{name} up");

        public void OnPointerClick(Pointer pointer) => heard.Add($"{name} click");

        public void OnPointerEnter(Pointer pointer) => heard.Add($"{name} enter");

        public void OnPointerExit(Pointer pointer) => heard.Add($"{name} exit");
    }
}
