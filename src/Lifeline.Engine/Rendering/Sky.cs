using Lifeline.Engine.Core;

namespace Lifeline.Engine.Rendering;

/// <summary>The scene's sky: a material whose colour is the top of the sky and whose "Horizon" colour the horizon, plus the ambient light.</summary>
public static class Sky
{
    /// <summary>The name of the material's colour property for the horizon.</summary>
    public const string HorizonProperty = "Horizon";

    /// <summary>The sky drawn when a scene sets none: a clear day.</summary>
    public static readonly Color DefaultTop = new(0.30f, 0.52f, 0.85f);

    /// <summary>The horizon drawn when a scene sets no sky.</summary>
    public static readonly Color DefaultHorizon = new(0.74f, 0.84f, 0.95f);

    /// <summary>The ambient light when a scene sets none.</summary>
    public static readonly Color DefaultAmbient = new(0.42f, 0.45f, 0.52f);

    static Sky() => ProcessState.Register(() =>
    {
        Material = null;
        Ambient = DefaultAmbient;
    });

    /// <summary>The sky material of the scene, or null for the default sky.</summary>
    public static Material? Material { get; set; }

    /// <summary>The light that reaches every surface from all around.</summary>
    public static Color Ambient { get; set; } = DefaultAmbient;

    /// <summary>The colour at the top of the sky.</summary>
    public static Color TopColor => Material?.Color ?? DefaultTop;

    /// <summary>The colour at the horizon: the material's "Horizon" colour, else its top colour lightened.</summary>
    public static Color HorizonColor => Material switch
    {
        null => DefaultHorizon,
        { } m when m.HasProperty(HorizonProperty) => m.GetColor(HorizonProperty),
        { } m => Color.Lerp(m.Color, Color.White, 0.5f),
    };
}
