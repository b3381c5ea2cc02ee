using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Input;

namespace Lifeline.Game.Common;

/// <summary>A keyboard test mover: one world unit per frame for each held key (W, A, S, D, Q, E).</summary>
public class BasicController : Component
{
    private static readonly (Key Key, Vector3 Step)[] Moves =
    {
        (Key.W, new Vector3(0, 0, 1)),
        (Key.A, new Vector3(1, 0, 0)),
        (Key.S, new Vector3(0, 0, -1)),
        (Key.D, new Vector3(-1, 0, 0)),
        (Key.Q, new Vector3(0, 1, 0)),
        (Key.E, new Vector3(0, -1, 0)),
    };

    protected override void Update()
    {
        foreach (var (key, step) in Moves)
            if (Input.GetKey(key)) Transform.Position += step;
    }
}
