/*
 * Pins the order and timing of component hooks, object lookups and destruction. Most scenarios
 * build objects, run frames on the host and compare Probe's static journal with an exact list, so
 * an extra, missing or reordered hook fails. Objects made inside a LoadScene builder wake together
 * after the builder has run, while those made outside it wake inside AddComponent.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly GameHost _host = GameHost.Create();

    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with a new host and an empty
    /// journal.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    private static List<string> Hooks(string prefix) => Probe.Journal.Where(j => j.StartsWith(prefix + ".", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Every_wake_of_a_scene_runs_before_any_start_and_start_runs_before_the_first_update()
    {
        _host.LoadScene("s", () =>
        {
            var a = new SceneObject("a");
            a.AddComponent<Probe>().Label = "a";
            var b = new SceneObject("b", a);
            b.AddComponent<Probe>().Label = "b";
        });
        _host.Frame();
        // Wake and OnEnabled run as a pair per component, parent before child, while Start and
        // Update are separate passes over the scene.
        Assert.Equal(new[] { "a.Wake", "a.OnEnabled", "b.Wake", "b.OnEnabled", "a.Start", "b.Start", "a.Update", "b.Update" }, Probe.Journal);
    }

    [Fact]
    public void A_disabled_component_wakes_but_is_neither_enabled_nor_started()
    {
        _host.LoadScene("s", () =>
        {
            var p = new SceneObject("a").AddComponent<Probe>();
            // Set inside the builder, this takes effect before the component is first enabled. The
            // same line after AddComponent on an active object outside a builder would come after
            // OnEnabled had run.
            p.Enabled = false;
        });
        _host.RunFrames(2);
        Assert.Equal(new[] { "p.Wake" }, Probe.Journal);
    }

    [Fact]
    public void A_component_on_a_hidden_object_wakes_when_first_shown()
    {
        SceneObject? child = null;
        _host.LoadScene("s", () =>
        {
            child = new SceneObject("c");
            child.AddComponent<Probe>();
            child.Hide();
        });
        _host.Frame();
        Assert.Empty(Probe.Journal);
        // Show runs the delayed Wake and OnEnabled within the call, but Start still waits for the
        // next frame, where it comes just before the first Update.
        child!.Show();
        Assert.Equal(new[] { "p.Wake", "p.OnEnabled" }, Probe.Journal);
        _host.Frame();
        Assert.Equal(new[] { "p.Wake", "p.OnEnabled", "p.Start", "p.Update" }, Probe.Journal);
    }

    [Fact]
    public void SetActive_fires_disable_and_enable_inside_the_call_in_hierarchy_order_and_showing_twice_does_nothing()
    {
        SceneObject? root = null;
        _host.LoadScene("s", () =>
        {
            root = new SceneObject("r");
            root.AddComponent<Probe>().Label = "r";
            new SceneObject("c", root).AddComponent<Probe>().Label = "c";
        });
        _host.Frame();
        // Dropping the start-up entries leaves only the hooks caused by Hide and Show.
        Probe.Journal.Clear();
        root!.Hide();
        Assert.Equal(new[] { "r.OnDisabled", "c.OnDisabled" }, Probe.Journal);
        root.Show();
        // The object is already shown, so the second call must add no further OnEnabled entries.
        root.Show();
        Assert.Equal(new[] { "r.OnDisabled", "c.OnDisabled", "r.OnEnabled", "c.OnEnabled" }, Probe.Journal);
    }

    [Fact]
    public void A_component_added_to_an_active_object_wakes_at_once_and_starts_next_frame()
    {
        var o = new SceneObject("o");
        o.AddComponent<Probe>();
        Assert.Equal(new[] { "p.Wake", "p.OnEnabled" }, Probe.Journal);
        _host.Frame();
        Assert.Equal(new[] { "p.Wake", "p.OnEnabled", "p.Start", "p.Update" }, Probe.Journal);
    }

    [Fact]
    public void Destroy_leaves_lookups_at_once_and_tears_down_at_frame_end()
    {
        var o = new SceneObject("victim") { Tag = "Player" };
        o.AddComponent<Probe>();
        _host.Frame();
        Probe.Journal.Clear();
        // Destruction has two stages: lookups and Exists stop seeing the object at once, but the
        // hooks run only at the end of the frame. Code later in the same frame can therefore still
        // hold a component that has not had OnDestroyed.
        SceneObject.Destroy(o);
        Assert.Null(SceneObject.Find("victim"));
        Assert.Null(SceneObject.FindWithTag("Player"));
        Assert.False(Component.Exists(o));
        Assert.Empty(Probe.Journal);
        _host.Frame();
        Assert.Equal(new[] { "p.OnDisabled", "p.OnDestroyed" }, Probe.Journal);
        // After teardown, changing the object's state throws, while destroying it again, or
        // destroying null, does nothing.
        Assert.Throws<InvalidOperationException>(() => o.SetActive(false));
        SceneObject.Destroy(o);
        SceneObject.Destroy((SceneObject?)null);
    }

    [Fact]
    public void Lookups_find_the_first_active_object_in_scene_order()
    {
        var a = new SceneObject("a") { Tag = "T" };
        // The only object tagged X is hidden, so a null result shows that tag lookups skip
        // inactive objects.
        var hidden = new SceneObject("h", a) { Tag = "X" };
        hidden.Hide();
        var b = new SceneObject("b") { Tag = "T" };
        Assert.Same(a, SceneObject.FindWithTag("T"));
        Assert.Null(SceneObject.FindWithTag("X"));
        Assert.Equal(new[] { a, b }, SceneObject.FindAllWithTag("T"));
        // The tag lookup must follow a change of tag at once; with a no longer matching, b becomes
        // the first match.
        a.Tag = "Untagged";
        Assert.Same(b, SceneObject.FindWithTag("T"));
    }

    [Fact]
    public void A_failing_hook_is_logged_with_component_and_method_and_the_frame_goes_on()
    {
        var o = new SceneObject("o");
        o.AddComponent<Thrower>();
        // Added after the thrower on the same object, so its Update entry shows that the exception
        // ended only the failing hook and not the rest of the pass.
        var p = o.AddComponent<Probe>();
        _host.Frame();
        Assert.Contains(Log.Lines, l => l.Contains("Thrower.Update") && l.Contains("bad update"));
        Assert.Contains("p.Update", Probe.Journal);
        Assert.True(p.IsAlive);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("bad update");
    }
}
