/*
 * Holds one set of materials, each with a fixed name and starting colour, that model-building code
 * reads by property. The initialisers run when a palette is constructed, so two palettes hold
 * separately constructed materials. No property has a setter, so a different look comes from
 * changing a material, not from replacing it.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>The materials of the robot and vehicle models, made once per build so skins can change them per scene.</summary>
public sealed class RobotPrefabPalette
{
    public Material Shell { get; } = new("RobotShell", new Color(0.93f, 0.94f, 0.96f, 1f));
    public Material Trim { get; } = new("RobotTrim", new Color(1f, 0.5f, 0.08f, 1f));
    public Material Dark { get; } = new("RobotDark", new Color(0.22f, 0.24f, 0.28f, 1f));
    /// <summary>
    /// The initialiser sets Emissive after the constructor has run; the guide arrow and both siren
    /// lights do the same, and the other materials keep the default.
    /// </summary>
    public Material Visor { get; } = new("Visor", new Color(0.2f, 0.9f, 1f, 1f)) { Emissive = true };
    public Material Cross { get; } = new("RedCross", new Color(0.86f, 0.1f, 0.12f, 1f));
    public Material White { get; } = new("White", new Color(0.98f, 0.98f, 0.98f, 1f));
    public Material Steel { get; } = new("Steel", new Color(0.7f, 0.72f, 0.75f, 1f));
    public Material Tool { get; } = new("ToolYellow", new Color(0.98f, 0.8f, 0.1f, 1f));
    public Material Kit { get; } = new("KitGreen", new Color(0.1f, 0.6f, 0.3f, 1f));
    public Material Arrow { get; } = new("GuideArrow", new Color(0.2f, 1f, 0.3f, 1f)) { Emissive = true };
    /// <summary>
    /// Alpha is 1 here too, so the colour itself adds no transparency.
    /// </summary>
    public Material Glass { get; } = new("Glass", new Color(0.25f, 0.4f, 0.55f, 1f));
    public Material Tyre { get; } = new("Tyre", new Color(0.08f, 0.08f, 0.09f, 1f));
    public Material SirenRed { get; } = new("SirenRed", new Color(1f, 0.1f, 0.1f, 1f)) { Emissive = true };
    public Material SirenBlue { get; } = new("SirenBlue", new Color(0.15f, 0.35f, 1f, 1f)) { Emissive = true };
    /// <summary>
    /// The material's own name is "Chevron", so a search by name must not use the property's name.
    /// </summary>
    public Material Yellow { get; } = new("Chevron", new Color(1f, 0.86f, 0.1f, 1f));
    public Material Skin { get; } = new("Skin", new Color(0.93f, 0.75f, 0.6f, 1f));
    public Material Cloth { get; } = new("Cloth", new Color(0.25f, 0.45f, 0.8f, 1f));
    public Material Sheet { get; } = new("Sheet", new Color(0.55f, 0.8f, 0.95f, 1f));
}
