using System.Numerics;
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;
using Lifeline.Game.Incidents;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>The interface of an incident's call: the call button with its dialogue, the two dialogue panels, the call ring.</summary>
public static class IncidentActorsUi
{
    /// <summary>The audio clip of the call ring and its length in seconds.</summary>
    public const string CallRingClip = "CallRing";
    public const float CallRingSeconds = 4f;

    private static readonly Color Panel = new(0.06f, 0.1f, 0.16f, 0.88f);
    private static readonly Color CallGreen = new(0.16f, 0.68f, 0.3f);

    /// <summary>What <see cref="CallTail{T}"/> builds.</summary>
    public sealed record CallUi(SceneObject Holder, SceneObject CallButton, SceneObject First, SceneObject Second);

    /// <summary>
    /// Builds, hidden, a call button inside a holder object of its own, with the dialogue component
    /// <typeparamref name="T"/> on the button (its click bound to AttendCall), and the two dialogue panels
    /// above it: the caller's words first, the doctor's answer second.
    /// </summary>
    public static CallUi CallTail<T>(SceneObject hud, string incident, string callerName, string callerWords, string doctorWords)
        where T : CallDialogue, new()
    {
        var holder = new SceneObject($"{incident}CallHolder", hud);
        UiRect.Stretch(holder, Vector2.Zero, Vector2.One);
        var button = new SceneObject("CallButton", holder);
        UiRect.Place(button, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(300f, 110f));
        button.AddComponent<Picture>().Color = CallGreen;
        var dialogue = button.AddComponent<T>();
        button.AddComponent<Button>().OnClick.Add(new MethodBinding(dialogue, nameof(CallDialogue.AttendCall)));
        var caption = new SceneObject("Label", button);
        UiRect.Stretch(caption, Vector2.Zero, Vector2.One);
        var label = caption.AddComponent<Label>();
        label.Text = "CALL DOCTOR";
        label.FontSize = 34;
        label.Bold = true;
        button.Hide();

        // The panels belong to the call: placed above the button as its children, they go when mission start
        // hides the button, even if the call is skipped halfway.
        dialogue.First = DialoguePanel(button, "First", callerName, callerWords, new Vector2(0.5f, 1f), new Vector2(-300f, 430f), new Vector2(0.5f, 1f));
        dialogue.Second = DialoguePanel(button, "Second", "Doctor", doctorWords, new Vector2(0.5f, 1f), new Vector2(300f, 250f), new Vector2(0.5f, 1f));
        return new CallUi(holder, button, dialogue.First, dialogue.Second);
    }

    /// <summary>A hidden dialogue panel: the speaker's name over the words.</summary>
    public static SceneObject DialoguePanel(SceneObject parent, string name, string speaker, string words, Vector2 anchor, Vector2 position, Vector2 pivot)
    {
        var panel = new SceneObject(name, parent);
        UiRect.Place(panel, anchor, position, new Vector2(560f, 170f), pivot);
        panel.AddComponent<Picture>().Color = Panel;
        var who = new SceneObject("Speaker", panel);
        UiRect.Place(who, new Vector2(0f, 1f), new Vector2(20f, -12f), new Vector2(520f, 36f), new Vector2(0f, 1f));
        var whoLabel = who.AddComponent<Label>();
        whoLabel.Text = speaker;
        whoLabel.FontSize = 26;
        whoLabel.Bold = true;
        whoLabel.Color = new Color(0.55f, 0.85f, 1f);
        whoLabel.Alignment = TextAlign.UpperLeft;
        var text = new SceneObject("Words", panel);
        UiRect.Place(text, new Vector2(0f, 1f), new Vector2(20f, -52f), new Vector2(520f, 108f), new Vector2(0f, 1f));
        var textLabel = text.AddComponent<Label>();
        textLabel.Text = words;
        textLabel.FontSize = 24;
        textLabel.Alignment = TextAlign.UpperLeft;
        panel.Hide();
        return panel;
    }

    /// <summary>The object named "CallRingSound" whose audio source the incidents play when the doctor is called.</summary>
    public static SceneObject CallRing(SceneObject? parent = null)
    {
        AudioClips.Register(CallRingClip, CallRingSeconds);
        var ring = new SceneObject(IncidentSteps.CallRingSound, parent);
        var source = ring.AddComponent<AudioSource>();
        source.Clip = CallRingClip;
        source.PlayWhenShown = false;
        return ring;
    }
}
