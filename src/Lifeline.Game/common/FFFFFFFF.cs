using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Turns its object by 1 degree about its own up axis every frame (per frame, not per second).</summary>
public class FFFFFFFF : Component
{
    protected override void Update() => Transform.Rotate(Vectors.Up, 1f);
}
