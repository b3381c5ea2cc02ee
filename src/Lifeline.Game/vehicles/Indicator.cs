using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Lifeline.Engine.Ui;

namespace Lifeline.Game.Vehicles;

/// <summary>
/// The flight display: a crosshair in the middle of the screen and a lock-on marker over every object of the
/// target tags that lies ahead of the aircraft and within sight, drawn in the immediate-mode pass.
/// </summary>
public class Indicator : Component
{
    /// <summary>The tags of the objects that get lock-on markers.</summary>
    public string[] TargetTag = Array.Empty<string>();

    /// <summary>The marker image of each tag, same index as <see cref="TargetTag"/>.</summary>
    public HudTexture?[] NavTexture = Array.Empty<HudTexture?>();

    /// <summary>Crosshair of the outside view.</summary>
    public HudTexture? Crosshair;

    /// <summary>Crosshair of the cockpit view.</summary>
    public HudTexture? Crosshair_in;

    /// <summary>Offset of each crosshair from the screen centre.</summary>
    public Vector2 CrosshairOffset, CrosshairOffset_in;

    /// <summary>Sight distance of the markers.</summary>
    public float DistanceSee = 800f;

    /// <summary>Opacity of everything the display draws.</summary>
    public float Alpha = 0.7f;

    /// <summary>The cockpit cameras.</summary>
    public List<Camera?> CockpitCamera = new();

    /// <summary>The cockpit camera that means cockpit view.</summary>
    public int PrimaryCameraIndex;

    /// <summary>The display is drawn.</summary>
    public bool Show = true;

    /// <summary>The display mode, set every frame.</summary>
    public NavMode Mode = NavMode.Third;

    protected override void Wake()
    {
        if (CockpitCamera.Count != 0) return;
        // At wake the children of a freshly loaded aircraft are not activated yet, so "active" is read from
        // their own switches up to the aircraft.
        foreach (var cam in GetComponentsInChildren<Camera>(includeHidden: true))
            if (cam.Enabled && ShownUpToHere(cam.Object)) CockpitCamera.Add(cam);
    }

    private bool ShownUpToHere(SceneObject o)
    {
        for (var x = o; x != null && x != Object; x = x.Parent)
            if (!x.ActiveSelf) return false;
        return true;
    }

    protected override void Update()
    {
        Mode = NavMode.Third;
        for (var i = 0; i < CockpitCamera.Count; i++)
            if (Exists(CockpitCamera[i]) && CockpitCamera[i]!.Enabled && i == PrimaryCameraIndex) Mode = NavMode.Cockpit;
    }

    protected override void OnGui(ImmediateGui gui)
    {
        if (!Show) return;
        var tint = new Color(1f, 1f, 1f, Alpha);
        HudTexture? cross;
        Vector2 offset;
        switch (Mode)
        {
            case NavMode.Third:
                cross = Crosshair;
                offset = CrosshairOffset;
                break;
            case NavMode.Cockpit:
                cross = Crosshair_in;
                offset = CrosshairOffset_in;
                break;
            default:
                return;
        }
        int w = gui.ScreenWidth, h = gui.ScreenHeight;
        if (cross != null)
            gui.Texture(new Rect(offset.X + (w / 2 - cross.Width / 2), offset.Y + (h / 2 - cross.Height / 2), cross.Width, cross.Height), cross.Name, tint);

        for (var i = 0; i < TargetTag.Length; i++)
        foreach (var target in SceneObject.FindAllWithTag(TargetTag[i]))
        {
            var to = target.Transform.Position - Transform.Position;
            var dist = to.Length();
            if (dist <= 0f) continue;
            if (Vector3.Dot(to / dist, Transform.Forward) >= 0.7f && dist < DistanceSee) DrawMarker(gui, i, target, tint);
        }
    }

    private void DrawMarker(ImmediateGui gui, int type, SceneObject target, Color tint)
    {
        var cam = Camera.Current;
        if (cam == null) return;
        var to = target.Transform.Position - cam.Transform.Position;
        var len = to.Length();
        if (len <= 0f || !(Vector3.Dot(to / len, cam.Transform.Forward) > 0.5f)) return;
        if (type >= NavTexture.Length || NavTexture[type] is not { } tex) return;
        // The camera gives window pixels with the origin at the top left, the display's top edge directly.
        var s = cam.WorldToScreen(target.Transform.Position);
        gui.Texture(new Rect(s.X - tex.Width / 2, s.Y - tex.Height / 2, tex.Width, tex.Height), tex.Name, tint);
    }
}
