using Lifeline.Engine.Core;
using Lifeline.Engine.Input;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Packages;

/// <summary>
/// A keyboard key that works an on-screen button on the same object: key down runs its press bindings, key up
/// its release and then its click bindings. Only while the button is shown and interactable, so a hidden
/// control cannot be worked from the keyboard.
/// </summary>
public class ButtonShortcut : Component
{
    private bool _down;

    /// <summary>The key that works the button.</summary>
    public Key Key { get; set; } = Key.None;

    protected override void Update()
    {
        var button = GetComponent<Button>();
        if (button == null || Key == Key.None) return;
        if (!button.Interactable || !button.IsActiveAndEnabled)
        {
            _down = false;
            return;
        }
        if (!_down && Input.Input.GetKeyDown(Key))
        {
            _down = true;
            foreach (var b in button.OnPress.ToArray()) b.Invoke();
        }
        else if (_down && !Input.Input.GetKey(Key))
        {
            _down = false;
            foreach (var b in button.OnRelease.ToArray()) b.Invoke();
            foreach (var b in button.OnClick.ToArray()) b.Invoke();
        }
    }

    // A shortcut hidden while held starts from released when shown again; the game decides what a hidden
    // held control means (the thrust button has its own guard).
    protected override void OnDisabled() => _down = false;
}
