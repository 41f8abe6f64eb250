/*
 * Pins down when a world calls back into its components, and when creating, activating, destroying
 * and reloading objects takes effect. A test builds a world through TestWorld, adds components
 * that record what happens to them, steps frames with Run and compares the record with an exact
 * expectation. Where order matters, Probe components write labelled entries into a shared list, so
 * a changed order inside the frame shows up as a different list.
 */
using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void Frame_runs_updates_then_delayed_calls_then_sequences_then_tweens_then_removal()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var obj = world.CreateObject("a");
        Probe? probe = null;
        probe = obj.AddComponent(new Probe
        {
            Journal = journal,
            OnUpdate = p =>
            {
                // The work waits for frame 2, so the wake-up entries of frame 1 can be cleared
                // first and the journal then holds one ordinary frame.
                if (world.Clock.FrameCount != 2)
                {
                    return;
                }

                // Neither this zero-delay call nor the second sequence step reaches the journal:
                // the object goes away at the end of this frame, and the frame after it must
                // record nothing.
                p.Invoke(() => journal.Add("delayed"), 0f);
                p.StartCoroutine(Steps(journal));
                world.Tweens.Float(0, 1, 0.001f, _ => { }).OnComplete(() => journal.Add("tween"));
                // Destruction is put off to the end of the frame, so the tween still completes
                // before OnDisable and OnDestroy run.
                world.Destroy(obj);
            },
        });
        world.Run(1);
        journal.Clear();

        world.Run(1);
        Assert.Equal(["p.Update", "sequence step 1", "tween", "p.OnDisable", "p.OnDestroy"], journal);
        journal.Clear();
        world.Run(1);
        Assert.Empty(journal);
        Assert.DoesNotContain(obj, world.Objects);
    }

    private static IEnumerator<Skimmer.Engine.Timing.Wait> Steps(List<string> journal)
    {
        journal.Add("sequence step 1");
        yield return Skimmer.Engine.Timing.Wait.NextFrame;
        journal.Add("sequence step 2");
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_objects_made_mid_frame_wait_for_the_next()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        world.CreateObject("spawner").AddComponent(new Probe
        {
            Journal = journal,
            Label = "s",
            OnUpdate = _ =>
            {
                // The child wakes inside the spawner's Update, and its Start comes before the
                // spawner's second Update, but its own first Update falls in frame 2. Three frames
                // therefore give three s.Update entries and two c.Update entries.
                if (world.Clock.FrameCount == 1)
                {
                    world.CreateObject("child").AddComponent(new Probe { Journal = journal, Label = "c" });
                }
            },
        });
        Assert.Equal(["s.Awake", "s.OnEnable"], journal);

        world.Run(3);

        Assert.Equal(
            ["s.Awake", "s.OnEnable", "s.Start", "s.Update", "c.Awake", "c.OnEnable", "c.Start", "s.Update", "c.Update", "s.Update", "c.Update"],
            journal);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_disable_their_components()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var parent = world.CreateObject("parent");
        parent.SetActive(false);
        var child = world.CreateObject("child", parent.Transform);
        // Adding a component under an inactive parent does not even run Awake; the two frames
        // below leave the journal empty.
        child.AddComponent(new Probe { Journal = journal });
        world.Run(2);
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        world.Run(1);
        // OnDisable is expected without another frame, so deactivating the parent reaches the
        // child's component during this call.
        parent.SetActive(false);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.OnDisable"], journal);
    }

    [Fact]
    public void A_template_wakes_its_components_after_the_whole_tree_exists()
    {
        var world = TestWorld.Create();
        var seen = new List<int>();
        var template = new Template("Tree", (w, parent) =>
        {
            var root = w.CreateObject("root", parent);
            // The counter is added before the leaf exists. Waking it at once would record 0; the
            // expected 1 shows that Awake is held back until the template has built its whole
            // tree.
            root.AddComponent(new ChildCounter { Seen = seen });
            w.CreateObject("leaf", root.Transform);
            return root;
        });
        world.Resources.Register("Things/Tree", template);

        var made = world.Instantiate(world.Resources.Load("Things/Tree")!, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Equal([1], seen);
        Assert.Equal(new Vector3(1, 2, 3), made.Transform.Position);
        Assert.Same(made.Child(0), made.Find("leaf"));
        Assert.Null(world.Resources.Load("Things/Missing"));
    }

    private sealed class ChildCounter : Component
    {
        public required List<int> Seen { get; init; }

        protected override void Awake() => Seen.Add(GameObject.ChildCount);
    }

    [Fact]
    public void Find_and_find_by_type_see_only_active_objects_unless_asked()
    {
        var world = TestWorld.Create();
        var menu = world.CreateObject("Menu");
        var button = world.CreateObject("Play", menu.Transform);
        button.AddComponent(new Probe());
        menu.SetActive(false);

        // The button itself was not switched off; the inactive parent is enough to hide it from
        // both searches.
        Assert.Null(world.Find("Play"));
        Assert.Null(world.FindObjectOfType<Probe>());
        Assert.Single(world.FindObjectsOfType<Probe>(includeInactive: true));
        menu.SetActive(true);
        Assert.Same(button, world.Find("Menu/Play"));
        Assert.Same(button, world.Find("Play"));
    }

    [Fact]
    public void Scene_load_replaces_objects_but_keeps_those_kept_across_loads()
    {
        var world = TestWorld.Create();
        world.Scenes.Register(0, w => w.CreateObject("first"));
        world.Scenes.Register(1, w => w.CreateObject("second"));
        world.LoadScene(0);
        var keeper = world.CreateObject("keeper");
        world.KeepAcrossLoads(keeper);

        // The load is requested from inside an Update, while the world is stepping its objects. By
        // the end of that frame "first" and "loader" are gone, and the kept object stands beside
        // the new scene's "second".
        world.CreateObject("loader").AddComponent(new Probe { OnUpdate = _ => world.LoadScene(1) });
        world.Run(1);

        Assert.Equal(["keeper", "second"], world.Objects.Select(o => o.Name).Order().ToArray());
        Assert.Equal(1, world.LoadedScene);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        world.CreateObject("bad").AddComponent(new Probe { Label = "bad", OnUpdate = _ => throw new InvalidOperationException("boom") });
        world.CreateObject("good").AddComponent(new Probe { Journal = journal, Label = "good" });

        world.Run(2);

        // One exception a frame over two frames: the failing component is not switched off after
        // its first throw. It was created ahead of the good one, whose two updates show that the
        // frame carried on.
        Assert.Equal(2, world.Log.ExceptionCount);
        Assert.Contains("boom", world.Log.Lines[^1].Text);
        Assert.Equal(2, journal.Count(j => j == "good.Update"));
    }

    [Fact]
    public void Messages_reach_every_component_implementing_the_handler()
    {
        var world = TestWorld.Create();
        var section = world.CreateObject("section");
        var a = section.AddComponent(new Listener());
        var b = section.AddComponent(new Listener());

        section.Send<IPing>(static h => h.Ping());

        Assert.Equal((1, 1), (a.Pings, b.Pings));
    }

    private interface IPing
    {
        void Ping();
    }

    private sealed class Listener : Component, IPing
    {
        public int Pings { get; private set; }

        public void Ping() => Pings++;
    }
}
