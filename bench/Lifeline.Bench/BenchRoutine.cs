using System.Collections;
using Lifeline.Engine.Core;

namespace Lifeline.Bench;

/// <summary>Runs one routine for as long as it lives, resuming every frame or after a short wait in turn.</summary>
internal sealed class BenchRoutine : Component
{
    /// <summary>Resumptions so far.</summary>
    public int Resumed;

    protected override void Start() => StartRoutine(Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            Resumed++;
            yield return null;
            Resumed++;
            yield return Wait.Seconds(0.05f);
        }
    }
}
