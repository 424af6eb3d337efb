/*
 * Builds object trees in code or loads scenes from layout text, runs frames on the manual clock
 * and compares the order of life-cycle hooks with an expected string. The order comes from Probe
 * components, which append "name.hook" to one static journal that all probes share. Probe.Take
 * returns the journal and empties it, so an expected string covers only what happened since the
 * last Take or Clear. The base class fails a test that leaves an error line, so tests that provoke
 * one assert it and then clear Errors.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Engine.Tests.Scenes;

public sealed class LifeCycleTests : EngineTest
{
    /// <summary>
    /// The journal is static and outlives a test, so entries left by one test would otherwise show
    /// up in the first Take of the next.
    /// </summary>
    public LifeCycleTests() => Probe.Journal.Clear();

    [Fact]
    public void A_scene_wakes_whole_before_it_starts_and_takes_all_but_kept_objects_with_it()
    {
        // "hidden" carries a Probe but is inactive, so no entry of its own may appear: being part
        // of a loaded scene is not enough to wake it.
        WriteContent("scenes/one.xml", """
            <scene>
              <object name="a"><Probe/><object name="hidden" active="false"><Probe/></object></object>
              <object name="b"><Probe/></object>
            </scene>
            """);
        WriteContent("scenes/two.xml", """<scene><object name="c"><Probe/></object></scene>""");
        Stage.Load("one");
        Run(0.02);
        // Both objects are awake and enabled before the first start hook. Run(0.02) makes two
        // frames, yet each probe notes a single frame hook.
        Assert.Equal("a.wake a.enable b.wake b.enable a.start b.start a.frame b.frame", Probe.Take());

        Stage.Find("b")!.KeepAcrossScenes();
        var load = Stage.Load("two");
        // With activation held back the load stops at SceneLoad.Ready, and ten frames later the
        // stage still shows "one".
        load.AllowActivation = false;
        Run(0.1);
        Assert.Equal(("one", SceneLoad.Ready, false), (Stage.SceneName, load.Progress, load.IsDone));

        // The held frames filled the journal with frame hooks of the old scene, which would hide
        // the order of the switch.
        Probe.Journal.Clear();
        load.AllowActivation = true;
        Frame();
        // The old scene is torn down before the new one wakes. The kept "b" is neither disabled
        // nor woken again, and just goes on with its frame hook.
        Assert.Equal("a.disable a.destroy c.wake c.enable c.start b.frame c.frame", Probe.Take());
        Assert.Equal(("two", 1, true), (Stage.SceneName, load.Progress, load.IsDone));
    }

    [Fact]
    public void A_scene_that_cannot_be_built_leaves_the_current_one_in_place()
    {
        // No object is called "Nowhere", so the toggle's reference cannot be resolved and the
        // build fails part way.
        WriteContent("scenes/broken.xml", """<scene><object name="new"><Toggle on="Nowhere"/></object></scene>""");
        var old = new SceneObject("old");
        var load = Stage.Load("broken");
        Run(0.05);

        // IsDone is true for a failed load too, so it does not mean success. That "old" is the
        // only root shows that nothing of the half-built scene, such as "new", stayed behind.
        Assert.True(load.IsDone);
        Assert.Equal([old], Stage.Roots);
        Assert.Contains("scenes/broken.xml(1)", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void A_component_on_a_hidden_object_waits_and_starts_in_the_frame_that_shows_it()
    {
        var window = new SceneObject("window");
        window.SetActive(false);
        window.Add<Probe>();
        Frame();
        Assert.Equal("", Probe.Take());

        // The delayed call comes after the frame hooks, so the window appears late in the frame.
        // It still starts in that frame, but gets no frame hook, which is why the journal ends
        // with window.start.
        new SceneObject("opener").Add<Probe>().CallAfter(0, () => window.SetActive(true));
        Frame();
        Assert.EndsWith("window.wake window.enable window.start", Probe.Take());
    }

    [Fact]
    public void An_object_that_hides_itself_while_waking_keeps_its_children_asleep()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        // The hook can be set after Add because the hidden root has not woken yet. It runs inside
        // SetActive(true) and hides the root again, so neither root.enable nor child.wake may
        // follow.
        root.Add<Probe>().OnHook = _ => root.SetActive(false);
        new SceneObject("child", root).Add<Probe>();
        root.SetActive(true);
        Frame();
        Assert.Equal("root.wake", Probe.Take());
    }

    [Fact]
    public void A_component_is_not_enabled_before_its_wake_has_returned()
    {
        var probe = new Probe { Enabled = false };
        // "done" is written when a hook's action ends. If setting Enabled inside the wake hook
        // enabled the probe on the spot, the journal would read "a.wake a.enable done done".
        probe.OnHook = hook =>
        {
            probe.Enabled |= hook == "wake";
            Probe.Journal.Add("done");
        };
        new SceneObject("a").Add(probe);
        Assert.Equal("a.wake done a.enable done", Probe.Take());
    }

    [Fact]
    public void What_is_put_under_a_destroyed_object_follows_it()
    {
        // "dead" is already gone when the two objects are put under it, so its own destruction can
        // no longer take them along. They must still be dead one frame later.
        var (dead, moved) = (new SceneObject("dead"), new SceneObject("moved"));
        dead.Destroy();
        Frame();
        moved.SetParent(dead);
        var made = new SceneObject("made", dead);
        Frame();
        Assert.False(moved.IsAlive || made.IsAlive);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_an_error_does_not_end_it()
    {
        // The parent is there for the error line, which must name the path root/first and not just
        // the object.
        var first = new SceneObject("first", new SceneObject("root"));
        var second = new SceneObject("second").Add<Probe>();
        Frame();
        first.Add<Probe>().OnHook = hook =>
        {
            if (hook != "start")
                return;
            // Destroying "second" here must not cost it this frame's hook: second.frame still
            // comes, and disable and destroy follow after all frame hooks. The exception thrown
            // next must not keep "first" from its own frame hook either.
            second.Owner.Destroy();
            throw new InvalidOperationException("boom");
        };
        Probe.Journal.Clear();
        Frame();

        Assert.Equal("first.start second.frame first.frame second.disable second.destroy", Probe.Take());
        Assert.False(second.IsAlive || second.Owner.IsAlive);
        Assert.StartsWith("Probe at root/first: System.InvalidOperationException: boom", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void Hiding_stops_routines_and_only_destruction_stops_delayed_calls()
    {
        var probe = new SceneObject("probe").Add<Probe>();
        var (steps, calls, cleanedUp) = (0, 0, false);
        // A routine runs to its first yield inside StartRoutine, so steps is 1 before any frame.
        probe.StartRoutine(Count());
        probe.CallRepeating(1, 1, () => calls++);
        Assert.Equal(1, steps);

        // The routine moves on at 0.5 and 1 second, from 1 to 3, and the repeating call comes due
        // once, at 1 second.
        Run(1);
        Assert.Equal((3, 1), (steps, calls));
        probe.Owner.SetActive(false);
        // Showing the object again does not revive the routine: steps stays 3 and the finally
        // block has run. The repeating call goes on while hidden and reaches 2.
        probe.Owner.SetActive(true);
        probe.Owner.SetActive(false);
        Run(1);
        Assert.Equal((3, 2, true), (steps, calls, cleanedUp));
        probe.Owner.Destroy();
        Run(2);
        Assert.Equal(2, calls);

        IEnumerable<Wait> Count()
        {
            try
            {
                for (steps = 1; ; steps++)
                    yield return Wait.Seconds(0.5);
            }
            finally
            {
                cleanedUp = true;
            }
        }
    }

    /// <summary>
    /// In the frame in which a delayed call and a routine's step come due, something destroys their component before the
    /// scheduler's turn: although the component goes only at the end of the frame, neither runs.
    /// </summary>
    [Theory]
    [InlineData("the component")]
    [InlineData("its object")]
    [InlineData("its parent")]
    public void What_a_component_left_for_later_does_not_run_once_it_is_being_destroyed(string destroyed)
    {
        var parent = new SceneObject("parent");
        var probe = new SceneObject("probe", parent).Add<Probe>();
        var (steps, calls) = (0, 0);
        probe.StartRoutine(Count());
        probe.CallAfter(0.05f, () => calls++);
        new SceneObject("killer").Add<Probe>().OnHook = hook =>
        {
            // Frames come at multiples of 0.01, so 0.045 picks the fifth frame with room for
            // rounding on both sides. Later frames call Destroy again on what is already dead,
            // which must not log an error.
            if (hook != "frame" || Clock.Now < 0.045)
                return;
            if (destroyed == "the component")
                probe.Destroy();
            else
                (destroyed == "its object" ? probe.Owner : parent).Destroy();
        };
        // One step at the start and one in each of four frames make 5. The next frame, at 0.05,
        // would bring step 6 and the delayed call.
        Run(0.04);
        Assert.Equal((5, 0), (steps, calls));

        Frame();
        Assert.Equal((5, 0), (steps, calls));
        Assert.False(probe.IsAlive);
        Run(0.1);
        Assert.Equal((5, 0), (steps, calls));

        IEnumerable<Wait> Count()
        {
            for (steps = 1; ; steps++)
                yield return Wait.Seconds(0.01);
        }
    }

    [Fact]
    public void Reparenting_can_keep_the_world_placement_even_under_a_flattened_parent()
    {
        // The zero depth scale cannot be undone by division, so a plain inverse of the parent's
        // placement would not give a usable result.
        var parent =
            new SceneObject("parent") { LocalPosition = new(100, 0, 0), LocalScale = new(2, 2, 0), LocalAngles = new(0, 0, 90) };
        var child = new SceneObject("child") { LocalPosition = new(100, 50, 0) };
        child.SetParent(parent, keepWorldPlacement: true);

        Assert.True(Vector3.Distance(child.Position, new(100, 50, 0)) < 0.01f, $"It moved to {child.Position}.");
        // The child lies (0, 50) from the parent. Undoing the turn of 90 degrees gives (50, 0),
        // and undoing the scale of 2 gives (25, 0). Angle and scale are countered likewise, to -90
        // and 0.5.
        Assert.True(Vector3.Distance(child.LocalPosition, new(25, 0, 0)) < 0.01f);
        Assert.Equal(-90, child.LocalAngles.Z, 0.01f);
        Assert.Equal(0.5f, child.LocalScale.X);
    }
}
