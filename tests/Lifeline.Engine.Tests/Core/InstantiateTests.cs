/*
 * Checks what Instantiate copies and when the copy wakes. A template tree is wired with references
 * to its own child and to an outside object, then the copy is compared with it. Probe's static
 * journal shows the hook order, so it is cleared before each test.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Engine.Tests.Core;

public class InstantiateTests
{
    private readonly GameHost _host = GameHost.Create();

    public InstantiateTests() => Probe.Journal.Clear();

    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_keeps_those_outside()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("T");
        var child = new SceneObject("child", template);
        var rootProbe = template.AddComponent<Probe>();
        var childProbe = child.AddComponent<Probe>();
        childProbe.Label = "c";
        rootProbe.Partner = childProbe;
        rootProbe.Target = outside;
        rootProbe.Targets = new List<SceneObject> { child, outside };
        // Adding components to a template runs no hooks; otherwise the journal asserted after the
        // copy would hold the template's entries too.
        Assert.Empty(Probe.Journal);

        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Equal("T(Clone)", copy.Name);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        var p = copy.GetComponent<Probe>()!;
        Assert.NotSame(rootProbe, p);
        Assert.Same(copy.GetChild(0).GetComponent<Probe>(), p.Partner);
        Assert.Same(outside, p.Target);
        // The list itself must be new, or changing the copy's targets would change the template's.
        Assert.NotSame(rootProbe.Targets, p.Targets);
        Assert.Equal(new[] { copy.GetChild(0), outside }, p.Targets);
        // The child logs as "c", so field values are already copied when Wake runs, and the parent
        // finishes both hooks before its child begins.
        Assert.Equal(new[] { "p.Wake", "p.OnEnabled", "c.Wake", "c.OnEnabled" }, Probe.Journal);
        Assert.True(template.IsTemplate);
        Assert.Null(SceneObject.Find("T"));
    }

    [Fact]
    public void A_hidden_original_gives_a_hidden_copy_that_wakes_when_shown()
    {
        var o = new SceneObject("o");
        o.AddComponent<Probe>();
        o.Hide();
        // The original was active when its probe was added and has already logged hooks; clearing
        // leaves only what the copy does.
        Probe.Journal.Clear();
        var copy = SceneObject.Instantiate(o);
        Assert.Empty(Probe.Journal);
        copy.Show();
        Assert.Equal(new[] { "p.Wake", "p.OnEnabled" }, Probe.Journal);
    }
}
