using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Shows its effect objects when started; the robot-to-car transformation hides them through <see cref="OffThem"/>.</summary>
public class OffParticles : Component
{
    public List<SceneObject> particles = new();

    protected override void Start()
    {
        foreach (var p in particles) p.SetActive(true);
    }

    /// <summary>Hides every effect object.</summary>
    public void OffThem()
    {
        foreach (var p in particles) p.SetActive(false);
    }
}
