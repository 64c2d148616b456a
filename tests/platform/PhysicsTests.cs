/*
 * Checks point queries, quad hits, sprite outlines, trigger contacts and falling bodies through
 * the static Physics and Stage. Each test hands its scene to a TestApp first and only then
 * queries, moves or steps it. Private helpers supply a floor, crates and sprites drawn from rows
 * of text, and ContactLog turns contact callbacks into one string, so that their order is compared
 * too.
 */
namespace Velmo.Joyloft.Tests.Platform;

public class PhysicsTests
{
    [Fact]
    public void A_point_query_sees_triggers_layers_and_what_happened_earlier_in_the_frame()
    {
        var box = new SceneObject("Box", new BoxCollider { IsTrigger = true }) { Layer = 10, LocalScale = new(4, 1, 0), LocalAngle = 90 };
        using var app = TestApp.Bare(box);

        // No step follows the move or the addition, so the queries below must see both within the
        // same frame. Turned by 90 degrees, the box covers x 9.5 to 10.5 and y -2 to 2.
        box.Position = new(10, 0, 0);
        var ball = Stage.Add(new SceneObject("Ball", new CircleCollider()) { LocalPosition = new(10, 1.5f, 0) });

        Assert.Equal([box, ball], Physics.CollidersAt(new(10, 1.9f)).Select(collider => collider.Owner));
        Assert.Equal(ball, Physics.ColliderAt(new(10, 1.9f), layerMask: 1)?.Owner);
        // The point is in the ball's bounding square but 0.64 from its centre, outside the circle.
        // The box does hold it, yet mask 1 lets only layer 0 through.
        Assert.Null(Physics.ColliderAt(new(10.45f, 1.95f), layerMask: 1));
        Assert.Null(Physics.ColliderAt(new(11, 0)));
        box.LocalScale = Vector3.Zero;
        Assert.Null(Physics.ColliderAt(new(10, 0)));
    }

    [Fact]
    public void The_nearest_quad_gives_its_texture_coordinate_right_up_to_its_edges()
    {
        var far = new SceneObject("Far", new QuadCollider()) { LocalPosition = new(0, 0, 5), LocalScale = new(50, 50, 1) };
        var near =
            new SceneObject("Near", new QuadCollider()) { Layer = 8, LocalPosition = new(0.3f, 0.7f, 0), LocalScale = new(7.3f, 4.1f, 0) };
        using var app = TestApp.Bare(far, near);

        foreach (var coord in (Vector2[])[new(0, 0), new(1, 1), new(0, 1), new(0.25f, 0.75f)])
        {
            // Turns the coordinate into a world point: (1, 1) gives (0.3 + 3.65, 0.7 + 2.05) =
            // (3.95, 2.75), the very corner. Far lies behind all four points, so a miss at Near's
            // edge would return Far.
            var hit = Physics.HitQuad(near.Position.XY + ((coord - new Vector2(0.5f)) * near.LocalScale.XY));
            Assert.Equal(near, hit?.Quad.Owner);
            Assert.InRange(Vector2.Distance(coord, hit!.Value.TextureCoord), 0, 1e-5);
        }

        // Here x = 4 is just past Near's edge at 3.95, and the mask leaves out Far on layer 0.
        // ColliderAt below finds neither quad, though both cover the origin.
        Assert.Null(Physics.HitQuad(new(4, 0), layerMask: 1 << 8));
        Assert.Null(Physics.ColliderAt(Vector2.Zero));
    }

    [Theory]
    [InlineData("#....", "#....", "#....", "#....", "#####")]
    [InlineData("##.##", "##.##", ".....", "#####", "#####")]
    [InlineData("..#..", "..#..", "#####", "..#..", "..#..")]
    [InlineData("#####", "#ooo#", "#ooo#", "#ooo#", "#####")]
    [InlineData(".....", ".....", ".....", ".....", ".....")]
    public void An_outline_follows_bays_and_islands_and_fills_holes(params string[] rows)
    {
        using var app = TestApp.Bare();
        var outline = Stage.Add(new SceneObject("Shape") { LocalScale = new(5) }).Add(new PolygonCollider(SpriteOf(rows)));

        // At scale 5 a cell is one unit wide, so column x of row y has its centre at (x - 2, 2 -
        // y). An 'o' is empty in the sprite yet expected solid, because the outline fills holes.
        var found = rows.Select((row, y) => string.Concat(row.Select((_, x) => outline.Contains(new(x - 2, 2 - y)) ? '#' : '.')));

        Assert.Equal(rows.Select(row => row.Replace('o', '#')), found);
    }

    [Fact]
    public void Contacts_begin_stay_and_end_as_objects_are_moved_switched_off_and_destroyed()
    {
        var heard = new ContactLog();
        var item = new SceneObject("Item", new BoxCollider(), heard) { LocalAngle = 45 };
        var (a, b) = (Zone("A", 3), Zone("B", 9));
        using var app = TestApp.Bare(item, b, a, new SceneObject("Solid", new BoxCollider()));

        // The first place is inside the zone's bounds, but the turned box does not reach the zone.
        Assert.Equal("", After(() => item.Position = new(2, 1, 0)));
        Assert.Equal("+A", After(() => item.Position = new(2, 0, 0)));
        Assert.Equal("=A", After(() => { }));
        Assert.Equal("-A+B", After(() => item.Position = new(9, 0, 0)));
        Assert.Equal("-B", After(() => item.IsActive = false));
        Assert.Equal("+B", After(() => item.IsActive = true));
        // A destroyed zone still gives one stay before its end, and the remaining frames add
        // nothing.
        Assert.Equal("=B-B", After(b.Destroy, frames: 3));

        static SceneObject Zone(string name, float x) => new(name, new BoxCollider { IsTrigger = true }) { LocalPosition = new(x, 0, 0) };

        string After(Action change, int frames = 1)
        {
            heard.Text = "";
            change();
            app.Step(frames);
            return heard.Text;
        }
    }

    [Fact]
    public void Bodies_stack_and_fall_still_and_wake_when_their_support_or_gravity_changes()
    {
        var (lower, upper) = (Crate(1), Crate(3));
        using var app = TestApp.Bare(Floor(), lower, upper);

        // Drawing the settled stack first means that the next call returns false only if the
        // following second changed nothing.
        app.Wait(4).DrawIfChanged();
        Assert.Equal(1.5, upper.Position.Y, 0.06);
        Assert.False(app.Wait(1).DrawIfChanged());

        lower.Destroy();
        app.Wait(3);
        Assert.Equal(0.5, upper.Position.Y, 0.03);

        // Gravity now points up: half of 5 over one second squared is 2.5, which lifts the resting
        // crate from 0.5 to about 3.
        Physics.Gravity = new(0, 5);
        app.Wait(1);
        Assert.InRange(upper.Position.Y, 2.5, 3.5);
    }

    [Fact]
    public void A_body_that_grows_from_nothing_rests_on_its_scaled_outline_without_garbage()
    {
        using var app = TestApp.Bare(Floor());
        var shape = new SceneObject("Shape", new FallingBody(), new PolygonCollider(SpriteOf("....", ".##.", "####", "....")));
        shape.LocalPosition = new(0, 2, 0);
        Stage.Add(shape);

        // The first step runs at scale zero, the last at 4. A cell is then one unit high, and the
        // empty bottom row leaves the solid part ending 1 below the centre, hence the resting
        // height of 1.
        for (var frame = 0; frame <= 30; frame++, app.Step())
            shape.LocalScale = new(4 * frame / 30f);
        app.Wait(3);
        Assert.Equal(1, shape.Position.Y, 0.08);

        shape.Position = new(0, 30, 0);
        app.Step();
        var garbage = Garbage.Of(() =>
        {
            for (var frame = 0; frame < 12; frame++, app.Step())
                shape.LocalScale += new Vector3(1 / 30f);
        });
        Assert.Equal(0, garbage);
        Assert.InRange(shape.Position.Y, 24, 26);
    }

    private static SceneObject Floor() => new("Floor", new BoxCollider { Size = new(20, 2), Offset = new(0, -1) });

    private static SceneObject Crate(float y) => new("Crate", new FallingBody(), new BoxCollider()) { LocalPosition = new(0, y, 0) };

    /// <summary>One unit square, solid where the rows, from the top, have a '#'.</summary>
    private static Sprite SpriteOf(params string[] rows)
    {
        var pixels = new Pixels(100, 100);
        for (var i = 0; i < 100 * 100; i++)
        {
            // Pixel row 0 is the bottom, so rows are taken from the end: of five, pixel rows 0 to
            // 19 use ^1 and 80 to 99 use ^5. Columns are divided by rows.Length too, so the
            // picture must be square.
            if (rows[^((i / 100 * rows.Length / 100) + 1)][i % 100 * rows.Length / 100] == '#')
                pixels[i % 100, i / 100] = new Pixel(0, 0, 0);
        }

        return new Sprite(Texture.FromPixels(pixels, "Shape"));
    }

    private sealed class ContactLog : Component, IContactHandler
    {
        public string Text { get; set; } = "";

        public void OnContactBegin(Collider other) => Text += "+" + other.Owner.Name;

        public void OnContactStay(Collider other) => Text += "=" + other.Owner.Name;

        public void OnContactEnd(Collider other) => Text += "-" + other.Owner.Name;
    }
}
