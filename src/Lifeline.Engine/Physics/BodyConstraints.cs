namespace Lifeline.Engine.Physics;

/// <summary>World axes along or about which a body may not move or turn.</summary>
[Flags]
public enum BodyConstraints
{
    /// <summary>Free to move and turn.</summary>
    None = 0,

    /// <summary>No motion along the world x axis.</summary>
    FreezePositionX = 1,

    /// <summary>No motion along the world y axis.</summary>
    FreezePositionY = 2,

    /// <summary>No motion along the world z axis.</summary>
    FreezePositionZ = 4,

    /// <summary>No turning about the world x axis.</summary>
    FreezeRotationX = 8,

    /// <summary>No turning about the world y axis.</summary>
    FreezeRotationY = 16,

    /// <summary>No turning about the world z axis.</summary>
    FreezeRotationZ = 32,

    /// <summary>No turning at all.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Neither motion nor turning.</summary>
    FreezeAll = FreezePositionX | FreezePositionY | FreezePositionZ | FreezeRotation,
}
