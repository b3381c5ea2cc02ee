using Lifeline.Engine.Core;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>Lets scene data show or hide this object from a button binding.</summary>
public class ShowHide : Component
{
    /// <summary>Shows this object.</summary>
    public void Show() => Object.Show();

    /// <summary>Hides this object.</summary>
    public void Hide() => Object.Hide();
}
