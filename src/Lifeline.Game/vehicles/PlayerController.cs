using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Input;

namespace Lifeline.Game.Vehicles;

/// <summary>The player's input to the flight model: the on-screen steering stick ("Mouse X"/"Mouse Y") every frame.</summary>
public class PlayerController : Component
{
    /// <summary>The flight model it feeds.</summary>
    public FlightSystem? flight;

    /// <summary>The input is read.</summary>
    public bool Active = true;

    /// <summary>Copied into the flight model's simple control every frame.</summary>
    public bool SimpleControl;

    /// <summary>The direct-velocity value restored when simple control is off.</summary>
    public bool directVelBack;

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>() ?? flight;
        if (Exists(flight)) directVelBack = flight!.DirectVelocity;
    }

    protected override void Update()
    {
        if (!Exists(flight) || !Active) return;
        var f = flight!;
        var x = Input.GetAxis("Mouse X");
        var y = Input.GetAxis("Mouse Y");
        f.SimpleControl = SimpleControl;
        f.AxisControl(new Vector2(x, y));
        if (SimpleControl)
        {
            f.DirectVelocity = false;
            f.TurnControl(x);
        }
        else f.DirectVelocity = directVelBack;
        f.TurnControl(x);
        f.SpeedUp(y);
    }
}
