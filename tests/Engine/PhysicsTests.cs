/*
 * Checks colliders, the camera, hit testing, tweens and focus by running a stage in fixed steps.
 * Box places a collider and records what it enters, as text in touches or as a bare number in
 * count; Tick then advances the world and the test compares positions and records. A step lasts
 * 0.02 s, as the expected positions show, so a distance is speed times 0.02 times steps. xUnit
 * makes a new instance for each test, so both records start empty.
 */
namespace Cardvale.Engine.Tests;

public class PhysicsTests : StageTest
{
    /// <summary>
    /// An entry reads "listener&gt;other x,y" with the normal the listener was given, so a touch
    /// between two such boxes gives two entries.
    /// </summary>
    readonly List<string> touches = [];

    int count;

    /// <summary>
    /// A null velocity adds no Rigidbody2D, while a zero one still makes the box a body. With
    /// counted set the handler only raises count, because building strings would spoil a test that
    /// measures allocation.
    /// </summary>
    Collider2D Box(
        string name,
        Vector2 at,
        Vector2 size,
        float rotation = 0,
        Vector2? velocity = null,
        bool counted = false
    )
    {
        var node = new Node(name)
        {
            Tag = name,
            Size = size,
            Rotation = rotation,
        };
        if (velocity is { } v)
            node.Add<Rigidbody2D>().Velocity = v;
        var collider = node.Add<Collider2D>();
        // Adding 0f to the normal turns a negative zero into a plain one, which would otherwise
        // print as "-0".
        if (counted)
            collider.Entered += _ => count++;
        else
            collider.Entered += hit => touches.Add($"{name}>{hit.Tag} {hit.Normal.X + 0f:0.#},{hit.Normal.Y + 0f:0.#}");
        node.SetParent(null);
        node.WorldPosition = at;
        return collider;
    }

    [Fact]
    public void A_body_moves_by_its_velocity_each_fixed_step_and_both_sides_hear_the_touch_once()
    {
        var bullet = Box("Bullet", new(0, 0), new(0.2f, 0.2f), velocity: new(10, 0));
        Box("Wall", new(3, 0), new(0.5f, 4));
        Tick(10);
        AssertNear(new(2, 0), bullet.Node.WorldPosition);
        Assert.Empty(touches);

        // The wall's near edge is at 2.75. The bullet's front edge, now at 2.1, gains 0.2 a step:
        // 2.7 after step 13, 2.9 after step 14, so the touch falls in the last of these four.
        Tick(4);
        Assert.Equal(["Bullet>Wall -1,0", "Wall>Bullet 1,0"], touches);
        Tick(3);
        Assert.Equal(2, touches.Count);
    }

    [Fact]
    public void A_turned_box_is_touched_only_where_it_lies_and_a_point_finds_it()
    {
        // A long thin box turned by 45 degrees lies along the diagonal: the corner of its bounds is empty.
        var fish = Box("Fish", new(0, 0), new(4, 0.4f), rotation: 45);
        // The first point lies about 1 along the box's axis, within its half length of 2. The
        // second lies about 1.7 across it, past the half thickness of 0.2, yet inside the bounds,
        // which reach about 1.56 each way.
        Assert.Equal(fish, Physics2D.OverlapPoint(new(0.7f, 0.7f)));
        Assert.Null(Physics2D.OverlapPoint(new(1.2f, -1.2f)));

        Box("Bullet", new(1.2f, -1.2f), new(0.1f, 0.1f), velocity: Vector2.Zero);
        Tick(3);
        Assert.Empty(touches);
    }

    [Fact]
    public void An_ignored_pair_passes_through_until_it_is_forgiven()
    {
        var fish = Box("Fish", new(1, 0), new(0.5f, 0.5f));
        var bullet = Box("Bullet", new(0, 0), new(0.1f, 0.1f), velocity: new(5, 0));
        Physics2D.IgnoreCollision(bullet, fish);
        // At 0.1 a step the bullet ends at 1.5, beyond the fish's far edge at 1.25, so it has
        // crossed the whole fish unheard.
        Tick(15);
        Assert.Empty(touches);

        Physics2D.ForgetIgnored(bullet);
        bullet.Node.WorldPosition = new(0, 0);
        Tick(15);
        Assert.Contains("Bullet>Fish -1,0", touches);
    }

    [Fact]
    public void A_sleeping_collider_is_neither_touched_nor_found_and_moving_its_node_moves_its_box()
    {
        var fish = Box("Fish", new(0, 0), new(1, 1));
        fish.Node.Active = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        fish.Node.Active = true;
        fish.Node.WorldPosition = new(5, 5);
        // No Tick has run since the move, so the queries must see the new place without a step.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal(fish, Physics2D.OverlapPoint(new(5.4f, 5.4f)));
    }

    [Fact]
    public void The_walls_line_the_view_and_follow_the_window_without_being_rebuilt()
    {
        var walls = Node.Create("Walls").Add<ScreenWalls>();
        var top = walls.Top;
        AssertNear(new(0, 5), walls.Top.WorldPosition);
        AssertNear(new(-1366 / 2f * Screen.WorldPerUnit, 0), walls.Left.WorldPosition);

        Screen.Resize(1024, 768);
        Assert.Same(top, walls.Top);
        AssertNear(new(Camera.ScreenToWorldPoint(new(1024, 0)).X, 0), walls.Right.WorldPosition);
        Assert.Equal(Camera.ScreenToWorldPoint(new(0, 0)).Y, walls.Top.WorldPosition.Y, 3);
        var bullet = Box("Bullet", new(0, 4), new(0.1f, 0.1f), velocity: new(0, 10));
        Tick(20);
        Assert.Equal(["Bullet>Wall 0,-1"], touches);
    }

    [Fact]
    public void The_turned_camera_maps_screen_viewport_and_world_both_ways()
    {
        var world = new Vector2(2, 3);
        var pixel = Camera.WorldToScreenPoint(world);
        // The view's 768 pixels span 10 world units, 76.8 each, around the centre (683, 384).
        // Pixel y grows downwards, so (2, 3) falls at (836.6, 153.6); viewport y grows upwards,
        // hence the 1 minus.
        AssertNear(new(683 + 2 * 76.8f, 384 - 3 * 76.8f), pixel);
        AssertNear(new(pixel.X / 1366, 1 - pixel.Y / 768), Camera.WorldToViewportPoint(world));

        Camera.Rotation = 180;
        AssertNear(new(683 - 2 * 76.8f, 384 + 3 * 76.8f), Camera.WorldToScreenPoint(world));
        AssertNear(world, Camera.ScreenToWorldPoint(Camera.WorldToScreenPoint(world)));
        AssertNear(world, Camera.ViewportToWorldPoint(Camera.WorldToViewportPoint(world)));
        Assert.True(Camera.Sees(world));
        Assert.False(Camera.Sees(new(0, 5.1f)));
    }

    [Fact]
    public void A_world_canvas_under_the_turned_camera_is_hit_where_it_is_seen()
    {
        var sea = Node.Create("Sea").Add<Canvas>();
        sea.Mode = RenderMode.World;
        var fish = new Node("Fish") { Size = new(1, 1) }.SetParent(sea.Node);
        fish.Add<Image>().BlocksInput = true;
        fish.WorldPosition = new(2, 3);
        Camera.Rotation = 180;
        Assert.Equal(fish, HitTest.At(Camera.WorldToScreenPoint(new(2, 3))));
        Assert.Null(HitTest.At(Screen.ToPixels(new(2, 3))));
    }

    [Fact]
    public void A_tween_reaches_its_world_point_in_its_time_and_says_so_once()
    {
        var chip = Node.Create("Chip");
        var tween = chip.Add<PositionTween>();
        var arrivals = 0;
        tween.MoveTo(new(3, 0), 1, () => arrivals++);
        // 25 steps are 0.5 s, half the time and half the way. The 30 after them run past the end,
        // where the chip must not overshoot.
        Tick(25);
        AssertNear(new(1.5f, 0), chip.WorldPosition);
        Tick(30);
        AssertNear(new(3, 0), chip.WorldPosition);
        Assert.Equal((1, false), (arrivals, tween.IsMoving));
    }

    [Fact]
    public void A_sea_of_forty_boxes_and_sixty_bullets_steps_without_allocating()
    {
        for (var i = 0; i < 40; i++)
            Box("Fish", new(i % 8 - 4, i / 8 - 2), new(0.6f, 0.3f), rotation: i * 9, counted: true);
        for (var i = 0; i < 60; i++)
            Box("Bullet", new(i % 10 - 5, -4), new(0.1f, 0.2f), velocity: new(i % 3 - 1, 4), counted: true);
        // These steps let one-time allocations happen before measuring; the count check at the end
        // keeps an idle world from passing.
        Tick(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(count > 100, $"{count} touches");
    }

    [Fact]
    public void Focus_changes_are_told_once_each()
    {
        var heard = new List<bool>();
        Stage.FocusChanged += heard.Add;
        Stage.SetFocus(false);
        Stage.SetFocus(false);
        Stage.SetFocus(true);
        Assert.Equal([false, true], heard);
    }
}
