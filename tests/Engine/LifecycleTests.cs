/*
 * Checks when the stage calls a component's hooks, how scenes and nodes come and go, and when work
 * from other threads reaches the main one. Spy components and callbacks write to a shared list of
 * calls, and a test runs frames with Tick and compares the list with the expected order. Each
 * AssertCalls expects only what was added since the one before it.
 */
namespace Cardvale.Engine.Tests;

public class LifecycleTests : StageTest
{
    /// <summary>
    /// The scene's builder is static and can't reach a test's own list, so the scene test puts its
    /// list here before it loads the scene.
    /// </summary>
    static List<string> sceneCalls = [];

    [Fact]
    public void Creation_runs_inside_the_call_and_start_later_in_the_frame()
    {
        // The node is made outside the tree, where its hooks stay silent; they run once
        // Instantiate makes the copy, before it returns.
        var template = new Template("Card", () => new Node().Add(new Spy("a", Calls)).Node);
        var copy = template.Instantiate();
        AssertCalls("a.create a.enable");
        Assert.Equal("Card(Clone)", copy.Name);

        Tick(2);
        AssertCalls("a.start a.update a.update");
    }

    [Fact]
    public void An_inactive_node_wakes_once_and_follows_its_parent()
    {
        var parent = new Node { Active = false }.SetParent(null);
        Node.Create("Child", parent).Add(new Spy("a", Calls));
        // Under an inactive parent not even the create hook runs, so the list is still empty after
        // a whole frame.
        Tick();
        AssertCalls("");

        parent.Active = true;
        Tick();
        parent.Active = false;
        Tick();
        parent.Active = true;
        Tick();
        // Waking a second time brings only enable and update: create and start happen once in a
        // component's life.
        AssertCalls("a.create a.enable a.start a.update a.disable a.enable a.update");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_is_noticed_once()
    {
        var parent = Node.Create("Parent");
        var spy = Node.Create("Child", parent).Add(new Spy("a", Calls));
        spy.Node.Destroyed += () => Calls.Add("notice");
        var late = Node.Create("Late");
        late.Destroy(delay: 0.05f);
        parent.Destroy();
        // The child is destroyed twice, through its parent and by itself, yet the expected calls
        // hold one disable, one destroy and one notice. Both still get their start and update, as
        // the frame finishes first.
        spy.Node.Destroy();
        Assert.True(spy.IsAlive);

        Tick();
        AssertCalls("a.create a.enable a.start a.update a.disable a.destroy notice");
        // The node with a delay outlives the first frame and is gone by the third, which leaves
        // the stage without roots.
        Assert.Equal((false, false, true), (spy.IsAlive, spy.Node.IsAlive, late.IsAlive));
        Tick(2);
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void A_scene_is_replaced_whole_before_the_next_packet()
    {
        sceneCalls = Calls;
        // The scan has to come before LoadScene, which asks for the scene by the name in the Scene
        // attribute on Table.
        Templates.Scan(typeof(LifecycleTests).Assembly);
        var survivor = new Node { SurvivesSceneChange = true }.SetParent(null);
        Stage.LoadScene("Table");
        Tick();
        // The child's b comes before the root's a, though a was added first. The scene starts
        // within the frame that loads it but gets no update until the next.
        AssertCalls("b.create b.enable a.create a.enable b.start a.start");

        Stage.Pump += () => Calls.Add("packet");
        Stage.LoadScene("Table");
        Tick(2);
        // The old scene still gets its packet and update, then goes at the end of that frame. The
        // new one is created and started before the second packet, so no packet falls between two
        // scenes. Disable runs from the child up, destroy from the root down.
        AssertCalls(
            "packet b.update a.update b.disable a.disable a.destroy b.destroy "
                + "b.create b.enable a.create a.enable b.start a.start packet b.update a.update"
        );
        Assert.True(survivor.IsAlive);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_others_run()
    {
        var node = Node.Create("Node");
        // This spy writes to a list of its own, so the expected calls show only that the second
        // one ran through all its hooks undisturbed.
        node.Add(new Spy("bad", []) { Throws = true });
        node.Add(new Spy("a", Calls));
        Tick();
        AssertCalls("a.create a.enable a.start a.update");
        Assert.Single(Exceptions);
        Exceptions.Clear();
    }

    [Fact]
    public void Searches_and_messages_skip_inactive_nodes_unless_asked()
    {
        var root = Node.Create("Root");
        var shown = Node.Create("Seat", Node.Create("Shown", root)).Add(new Spy("shown", Calls));
        var hidden = Node.Create("Seat", Node.Create("Hidden", root)).Add(new Spy("hidden", Calls));
        root["Hidden"].Active = false;
        // Moved to the front, the hidden branch would be met first by a search in tree order, so
        // finding the other one proves that it was skipped.
        root["Hidden"].MoveToFirst();
        Calls.Clear();

        Assert.Same(shown, Stage.Find<Spy>());
        Assert.Same(hidden, Stage.Find<Spy>(includeInactive: true));
        Assert.Same(shown.Node, Stage.Find("/Root/Shown/Seat"));
        // The stage's path search passes inactive nodes by, while the same path asked of a node
        // finds them.
        Assert.Null(Stage.Find("Hidden/Seat"));
        Assert.Same(hidden.Node, root.Find("Hidden/Seat"));
        Stage.Broadcast("Hear", "hello");
        AssertCalls("shown.hello");
    }

    [Fact]
    public void Workers_answer_on_the_main_thread_in_a_later_frame()
    {
        Background.Run(() => 7, result => Calls.Add($"{result}"));
        // The return type is written out because a body that only throws gives the compiler none
        // to infer.
        Background.Run(int () => throw new IOException("full"), failed: exception => Calls.Add(exception.Message));
        // The inner post is made while a frame is taking posted work, so it must wait for the
        // frame after.
        Background.Post(() => Background.Post(() => Calls.Add("second")));
        // Waits until both workers have finished; their answers are then ready, yet nothing may be
        // called before a Tick.
        SpinWait.SpinUntil(() => !Background.IsBusy);
        AssertCalls("");
        Tick();
        // Two workers can finish in either order, so the answers are sorted before they are
        // compared.
        Calls.Sort(StringComparer.Ordinal);
        AssertCalls("7 full");
        Tick();
        AssertCalls("second");
    }

    [Fact]
    public void A_workers_answer_ends_the_rest_between_frames_and_the_main_threads_own_posts_do_not()
    {
        var rest = TimeSpan.FromMilliseconds(30);
        Tick();
        // Rest gives false when it lasts its full time and true when a worker's answer cuts it
        // short.
        Assert.False(Stage.Rest(rest));

        Background.Post(() => Calls.Add("posted"));
        Assert.False(Stage.Rest(rest));

        Background.Run(() => 7, result => Calls.Add($"{result}"));
        // The worker's answer has to end this rest; otherwise it would last thirty seconds and
        // give false.
        Assert.True(Stage.Rest(TimeSpan.FromSeconds(30)));
        Tick();
        AssertCalls("posted 7");

        // What the frame took wakes no later rest.
        Assert.False(Stage.Rest(rest));
    }

    [Fact]
    public void A_hurry_takes_posted_work_at_once_while_work_comes_in_and_ends_when_it_stops_or_at_its_end()
    {
        // Unhurried, work that a frame posts waits for the next frame's time.
        Background.Post(() => Calls.Add("unhurried"));
        Tick();
        Assert.False(Stage.IsBehind);

        Stage.Hurry(most: 2);
        // The first Tick runs the outer post, which leaves the inner one waiting: in a hurry this
        // counts as being behind, and the next Tick catches up.
        Background.Post(() => Background.Post(() => Calls.Add("chained")));
        Tick();
        Assert.True(Stage.IsBehind);
        Tick();
        AssertCalls("unhurried chained");
        Assert.False(Stage.IsBehind);
        Assert.True(Stage.IsHurrying);

        // Half a second in which nothing comes in ends the hurry.
        Tick(frames: 30);
        Assert.False(Stage.IsHurrying);
        Background.Post(() => Calls.Add("late"));
        Tick();
        Assert.False(Stage.IsBehind);

        // Work that keeps coming in keeps it up, until its end.
        Stage.Hurry(most: 1);
        // Posts itself anew each time it runs, so there is work in every frame and only the limit
        // of one second can end the hurry. That end falls after the 45th frame and by the 55th.
        void Again() => Background.Post(Again);
        Again();
        Tick(frames: 45);
        Assert.True(Stage.IsHurrying);
        Tick(frames: 10);
        Assert.False(Stage.IsHurrying);
        // Work is still waiting here, but outside a hurry it doesn't count as being behind.
        Assert.False(Stage.IsBehind);
    }

    /// <summary>
    /// Builds a root with spy a and a child with spy b, without placing the root in the tree; the
    /// stage does that with what is returned, and only then do the hooks run.
    /// </summary>
    [Scene("Table")]
    static Node Table()
    {
        var root = new Node().Add(new Spy("a", sceneCalls)).Node;
        new Node().SetParent(root).Add(new Spy("b", sceneCalls));
        return root;
    }

    sealed class Spy(string name, List<string> calls) : Component
    {
        public bool Throws { get; init; }

        /// <summary>
        /// Serves the hooks below and is also the method that Broadcast calls by its name.
        /// </summary>
        public void Hear(string what) => calls.Add($"{name}.{what}");

        protected override void OnCreate() => Hear("create");

        protected override void OnEnable() => Hear("enable");

        protected override void OnStart() => Hear("start");

        /// <summary>
        /// The exception is thrown while the argument is worked out, so a throwing spy records no
        /// update.
        /// </summary>
        protected override void OnUpdate() => Hear(Throws ? throw new InvalidOperationException() : "update");

        protected override void OnDisable() => Hear("disable");

        protected override void OnDestroy() => Hear("destroy");
    }
}
