/*
 * Checks the life of nodes and components, scene loading, world poses, cloning, restarts and touch
 * input in an App without a window. Stage, Input and Clock are static, so the constructor starts a
 * new run for each test and Dispose stops it. Probe and Tagged write their callbacks into the
 * shared list of calls, whose order is then compared. Much of the work waits for App.Step, so
 * where the steps stand between other calls is part of what is tested.
 */
namespace Palisade.Tests;

public sealed class SceneTests : IDisposable
{
    readonly List<string> calls = [];

    public SceneTests() => App.Start(new HeadlessHost());

    public void Dispose() => App.Stop();

    [Fact]
    public void A_tree_sleeps_until_it_is_on_stage_and_is_destroyed_at_the_end_of_the_frame()
    {
        var child = new Node("Child").With(new Probe(calls));
        var root = new Node("Root").With(child);
        App.Step();
        Assert.Empty(calls);

        Stage.Add(root);
        App.Step();
        // Adding gave awake and enable, and the first step start and update. Switching off gives
        // disable and a step without update; switching on again gives enable but no second awake
        // or start.
        root.SetActive(false);
        App.Step();
        root.SetActive(true);
        root.Destroy();
        // Destroy waits for the end of the frame, so the child can still be found here and gets
        // one more update in the next step.
        Assert.Same(child, Stage.Find("Root/Child"));
        App.Step();

        Assert.Equal("awake enable start update disable enable update disable destroy", string.Join(' ', calls));
        Assert.True(child.IsDestroyed);
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void Destroying_a_tree_finishes_it_parents_first_and_allocates_nothing_once_warm()
    {
        // A first round on other trees makes the engine grow its buffers and the runtime compile
        // the code, neither of which should count below.
        TwoTrees("W", "X").DestroyNow();
        var root = TwoTrees("A", "B");
        calls.Clear();
        // Room for the 16 entries to come, so that the list does not grow while memory is
        // measured.
        calls.Capacity = 64;

        var before = GC.GetAllocatedBytesForCurrentThread();
        root.DestroyNow();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The last of A's parts destroys B as it goes, and B's own lists must not disturb A's.
        Assert.Equal(
            "A disable,A1 disable,A11 disable,A2 disable,A destroy,A1 destroy,A11 destroy,A2 destroy,"
            + "B disable,B1 disable,B11 disable,B2 disable,B destroy,B1 destroy,B11 destroy,B2 destroy",
            string.Join(',', calls));
        Assert.Empty(Stage.Roots);
        Assert.Equal(0, allocated);
    }

    /// <summary>Two trees on stage, the second destroyed by the first's last part.</summary>
    Node TwoTrees(string first, string second)
    {
        var (root, other) = (Tree(first), Tree(second));
        Stage.Add(root.Root);
        Stage.Add(other.Root);
        App.Step();
        // Set after the step, when both trees are on stage. The second tree is thus destroyed in
        // the middle of the first one's destruction.
        root.Last.Then = other.Root;
        return root.Root;
    }

    /// <summary>A root with two children, the first with a child of its own; each node holds a probe.</summary>
    (Node Root, Tagged Last) Tree(string name)
    {
        var last = new Tagged(calls, name + "2");
        var grandchild = new Node(name + "11").With(new Tagged(calls, name + "11"));
        var first = new Node(name + "1").With(new Tagged(calls, name + "1")).With(grandchild);
        var root = new Node(name).With(new Tagged(calls, name)).With(first, new Node(name + "2").With(last));
        return (root, last);
    }

    [Fact]
    public void A_single_scene_replaces_the_others_but_spares_kept_nodes_and_a_missing_one_changes_nothing()
    {
        // The children of a template's node become the roots on stage: A1, A2, B1 and B2 make the
        // four counted below.
        foreach (var name in new[] { "A", "B", "C" })
            Assets.RegisterTemplate(name, () => new Node().With(new Node(name + "1"), new Node(name + "2")));
        Stage.LoadSceneNow("A");
        Stage.LoadSceneNow("B", additive: true);
        Stage.Keep(Stage.Find("B2")!);

        // The task completes although there is no such scene, and the stage is left as it was.
        var missing = Stage.LoadScene("Nowhere");
        App.Step();
        Assert.True(missing.IsCompleted);
        Assert.Equal(4, Stage.Roots.Count);

        // The load takes effect in the step. A1, A2 and B1 go, and B2 stays because it was kept.
        _ = Stage.LoadScene("C");
        App.Step();
        Assert.Equal(["B2", "C1", "C2"], Stage.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_world_pose_follows_the_parents_and_can_be_kept_across_a_move()
    {
        // The default rotation is all zeros and not the identity; the node must still face along
        // its parent's forward.
        var child = new Node { LocalPosition = new Vector3(0, 0, 1), LocalRotation = default };
        var parent = new Node { LocalScale = new Vector3(2) }.With(child);
        // Reading the position before the parent turns catches a world pose that is remembered and
        // not renewed.
        Assert.Equal(new Vector3(0, 0, 2), child.Position);

        parent.LocalEuler = new Vector3(0, 90, 0);
        // Turned by 90 degrees, the child stands at (2, 0, 0) facing X. It must stay there under a
        // parent at (1, 1, 1), so its local pose has to change.
        child.SetParent(new Node { LocalPosition = Vector3.One }, keepWorldPose: true);

        Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, 0), child.Position), 4);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, child.Forward), 4);
    }

    [Fact]
    public void Placing_a_view_moves_what_hangs_from_it_and_puts_a_parented_one_where_it_was_asked()
    {
        var tip = new Node { LocalPosition = new Vector3(0, 0, 1) };
        var root = new Node().With(tip);
        Assert.Equal(new Vector3(0, 0, 1), tip.Position);

        // The arguments are scale, rotation and position. The tip goes from (0, 0, 1) to (0, 0, 2)
        // by the scale and on to (5, 0, 2), and the default rotation is stored as the identity.
        root.Place(new Vector3(2), default, new Vector3(5, 0, 0));
        Assert.Equal(Quaternion.Identity, root.LocalRotation);
        Assert.Equal(new Vector3(5, 0, 2), tip.Position);

        var turn = Maths.Euler(new Vector3(0, 90, 0));
        var held = new Node();
        new Node { LocalPosition = Vector3.One, LocalEuler = new Vector3(0, 45, 0) }.Add(held);
        // The pose is given in world terms, so the parent's offset and its turn of 45 degrees must
        // be taken out again.
        held.Place(new Vector3(3), turn, new Vector3(4, 0, 4));

        Assert.Equal(new Vector3(3), held.LocalScale);
        Assert.Equal(0, Vector3.Distance(new Vector3(4, 0, 4), held.Position), 4);
        Assert.Equal(0, Vector3.Distance(turn.Rotate(Vector3.UnitZ), held.Forward), 4);
    }

    [Fact]
    public void A_clone_points_into_itself_and_has_no_subscribers()
    {
        var (inside, outside) = (new Node("Inside"), new Node("Outside"));
        var links = new Links { Targets = [inside, outside] };
        links.Rang += () => calls.Add("rang");

        var copy = new Node().With(links).With(inside).Clone();
        copy.Get<Links>()!.Ring();

        // A reference to a node within the cloned tree is turned to the copy's own node, and one
        // to a node outside is left alone. Identity is compared, since the names are alike.
        Assert.Equal([copy.Find("Inside"), outside], copy.Get<Links>()!.Targets, ReferenceEqualityComparer.Instance);
        Assert.Same(inside, links.Targets[0]);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_new_run_starts_with_nothing_left_of_the_last()
    {
        Stage.Keep(new Node().With(new Probe(calls)));
        App.Simulate += _ => calls.Add("simulate");
        Clock.TimeScale = 3;
        App.Step();
        // Cleared before the restart, so the old probe must hear nothing more, not even disable or
        // destroy.
        calls.Clear();

        App.Start(new HeadlessHost());
        App.Step();

        Assert.Empty(calls);
        Assert.Empty(Stage.Roots);
        Assert.Equal((1, 1f), (Clock.Frame, Clock.TimeScale));
    }

    [Fact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release()
    {
        Input.FeedPress(Vector2.One);
        // Both arrive before a step. Shown together, the press would be lost to code that looks
        // once a frame, so the release waits for the next one.
        Input.FeedRelease(Vector2.One);
        App.Step();
        Assert.Equal(TouchPhase.Began, Assert.Single(Input.Touches).Phase);
        App.Step();
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
        App.Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void Presses_fed_while_held_or_waiting_to_be_shown_are_dropped_and_a_finger_already_down_still_rises()
    {
        Input.FeedPress(Vector2.One, finger: 1);
        App.Step();
        // Finger 2 is still waiting to be shown when the hold begins, and finger 3 comes during
        // it; neither may appear. The release of finger 1 passes, or it would stay down.
        Input.FeedPress(Vector2.UnitX, finger: 2);
        Input.FeedRelease(Vector2.UnitX, finger: 2);

        var held = Input.HoldPresses();
        Input.FeedPress(Vector2.UnitY, finger: 3);
        Input.FeedRelease(Vector2.One, finger: 1);
        App.Step();
        Assert.Equal((1, TouchPhase.Ended), (Assert.Single(Input.Touches).Id, Input.Touches[0].Phase));
        App.Step();
        Assert.Empty(Input.Touches);

        held.Dispose();
        // A second Dispose must do no harm.
        held.Dispose();
        Input.FeedPress(Vector2.One, finger: 4);
        App.Step();
        Assert.Equal(4, Assert.Single(Input.Touches).Id);
        // One step shows the release and the next clears it, so no touch is left in the static
        // Input.
        Input.FeedRelease(Vector2.One, finger: 4);
        App.Step();
        App.Step();
    }

    sealed class Links : Component
    {
        public List<Node> Targets = [];

        public event Action? Rang;

        public void Ring() => Rang?.Invoke();
    }

    /// <summary>Names its node in the calls, with texts made beforehand so that recording allocates nothing.</summary>
    sealed class Tagged(List<string> calls, string tag) : Component
    {
        readonly (string Disable, string Destroy) texts = (tag + " disable", tag + " destroy");

        /// <summary>A node to destroy at once when this one is destroyed.</summary>
        public Node? Then;

        protected override void OnDisable() => calls.Add(texts.Disable);

        protected override void OnDestroy()
        {
            calls.Add(texts.Destroy);
            // Runs inside the destruction of another tree, which is the nesting that the test
            // needs.
            Then?.DestroyNow();
        }
    }

    sealed class Probe(List<string> calls) : Component
    {
        protected override void OnAwake() => calls.Add("awake");
        protected override void OnEnable() => calls.Add("enable");
        protected override void OnStart() => calls.Add("start");
        protected override void OnUpdate(float dt) => calls.Add("update");
        protected override void OnDisable() => calls.Add("disable");
        protected override void OnDestroy() => calls.Add("destroy");
    }
}
