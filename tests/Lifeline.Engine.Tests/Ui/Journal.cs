/*
 * Serves as the target of button bindings in the tests: its methods are called by name and append
 * a line to Lines, so both calls and their order can be checked.
 */
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Tests.Ui;

/// <summary>A binding target that writes down every call it gets.</summary>
public sealed class Journal : Component
{
    public readonly List<string> Lines = new();

    public void Hit() => Lines.Add("hit");
    public void Take(int n) => Lines.Add($"int {n}");
    public void Say(string text) => Lines.Add($"text {text}");
    public void HideObject()
    {
        Lines.Add("hide");
        Object.Hide();
    }
    public void DestroyObject()
    {
        Lines.Add("destroy");
        Destroy(Object);
    }
}
