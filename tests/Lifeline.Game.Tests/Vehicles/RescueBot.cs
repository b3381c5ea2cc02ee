/*
 * Plays a level through calls that block until their stage is over: StartLevel, Board,
 * DriveToPatient or FlyToPatient, then PlayTasksAndDriveToHospital. A stage that runs out of time
 * fails an assertion with the journal, positions or log in its message. WalkUntil, DriveAlong and
 * FlyTo are feedback loops: they read a position, set the input, run one frame and test a
 * condition. They share the host's single pointer and key set, so they let go of what they held
 * before returning.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes.Gameplay;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Vehicles;

/// <summary>
/// Plays a rescue level with the player's own means only: it clicks what is shown, pushes the on-screen joystick
/// toward where the robot has to go, drives the ambulance with the keys along the roads, and flies with the
/// thrust key and mouse drags on the steering pad. It reads the scene only to know where to go.
/// </summary>
internal sealed class RescueBot(GameHost host)
{
    /// <summary>
    /// Read anew on each use, so the bot follows whichever manager is current.
    /// </summary>
    private static GameManager G => GameManager.instance;
    private AmbulanceLevels Row => G._ambulanceLevels[G.LevelCount];

    /// <summary>What the bot did, for failure messages.</summary>
    public List<string> Journal { get; } = new();

    /// <summary>Answers the call and starts the mission from the instruction panel.</summary>
    public void StartLevel()
    {
        Assert.True(host.RunUntil(() => Row.CallButton.ActiveInHierarchy, 180f), "the call button never showed");
        host.Click(Row.CallButton);
        Assert.True(host.RunUntil(() => G.InstructionPannel.ActiveInHierarchy, 60f), "no instruction panel");
        Journal.Add("instruction panel");
        host.Click(G.InstructionPannel.FindChild("StartButton")!);
        Assert.True(G.Player.ActiveInHierarchy, "the robot was not placed");
    }

    /// <summary>Walks the robot to the boarding gate and presses its door button.</summary>
    public void Board()
    {
        var gate = Level_Deside.InsT;
        // The position is passed as a function and read every frame; arrival is judged by the
        // button appearing, not by distance.
        Assert.True(WalkUntil(() => gate.Transform.Position, () => gate.Door_Open_Button.ActiveInHierarchy, 90f), "the door button never showed at the gate");
        host.Click(gate.Door_Open_Button);
        Assert.True(G.Ambulance != null && G.Ambulance.ActiveInHierarchy, "no ambulance after boarding: " + string.Join("\n", Log.Lines.TakeLast(15)));
        Journal.Add("boarded");
    }

    /// <summary>Drives the ambulance along the roads into the pick-up zone, until the robot is out at the patient.</summary>
    public void DriveToPatient()
    {
        // The zone must already exist here, and the route is planned once from its present
        // position.
        var zone = SceneObject.FindWithTag(Tags.PickCollider)!;
        Assert.True(DriveAlong(Route(G.Ambulance.Transform.Position, zone.Transform.Position), () => G.Workingpannel.ActiveInHierarchy, 240f),
            $"the ambulance never reached the patient: it is at {G.Ambulance.Transform.Position}, the zone at {zone.Transform.Position}");
        Journal.Add("at the patient");
    }

    /// <summary>Switches to the flying ambulance and flies it into the pick-up zone.</summary>
    public void FlyToPatient()
    {
        var fly = G.flyController;
        // One frame with the key down and one with it up make a single press, so the switch is not
        // triggered again by a key still held.
        host.Input.HeldKeys.Add(Key.F);
        host.Frame();
        host.Input.HeldKeys.Remove(Key.F);
        host.Frame();
        Assert.True(fly.MianFlyingAmbulance!.ActiveInHierarchy, "the fly key did not switch to the flying ambulance");
        var zone = SceneObject.FindWithTag(Tags.PickCollider)!.Transform.Position;
        Assert.True(FlyTo(fly.MianFlyingAmbulance.Transform, zone, () => G.Workingpannel.ActiveInHierarchy, 240f),
            $"the flying ambulance never reached the patient: it is at {fly.MianFlyingAmbulance.Transform.Position}, the zone at {zone}\n" + string.Join("\n", Journal.Take(30)));
        Journal.Add("flew to the patient");
    }

    /// <summary>Plays the tasks at the patient and the drive to the hospital until the level is won.</summary>
    public void PlayTasksAndDriveToHospital(float maxSeconds = 900f)
    {
        // The loop picks one action per pass from what is on screen, in a fixed priority:
        // finished, busy panel, button, walk, drive, wait. No step number is followed, so the
        // order of tasks may differ between levels.
        var end = Time.RealTime + maxSeconds;
        while (Time.RealTime < end)
        {
            // Won only reads the complete panel and returns at once; the waiting is done by this
            // loop's frames.
            if (G.TimeCount == false && G.Workingpannel.ActiveInHierarchy == false && Won()) return;
            // While this panel is up there is nothing to press, so time simply passes.
            if (G.Workingpannel.ActiveInHierarchy)
            {
                host.Frame();
                continue;
            }
            if (PressShownButton()) continue;
            if (G.Player.ActiveInHierarchy && G.PlayerCanvas.ActiveInHierarchy && Goal() is { } goal)
            {
                // The result is ignored: whether the walk ended by a button, a vanished marker,
                // hidden controls or the 60 seconds, the next pass looks at the screen again.
                WalkUntil(() => goal.Transform.Position, () => !G.PlayerCanvas.ActiveInHierarchy || !goal.IsAlive || AnyButtonShown(), 60f);
                continue;
            }
            if (G.VehicleCanvas.ActiveInHierarchy && SceneObject.FindWithTag(Tags.DropCollider) is { } drop)
            {
                Journal.Add("drive to the hospital");
                // The drop zone ceasing to exist is the sign of arrival, which is why the
                // condition tests IsAlive and not a distance.
                Assert.True(DriveAlong(Route(G.Ambulance.Transform.Position, drop.Transform.Position), () => !drop.IsAlive, 300f),
                    $"the ambulance never reached the hospital: at {G.Ambulance.Transform.Position}, zone at {drop.Transform.Position}");
                continue;
            }
            host.Frame();
        }
        Assert.Fail("the level was not won in time: " + string.Join(" > ", Journal.TakeLast(12)) + "\n" + State());
    }

    /// <summary>A line on where the level stands, for failure messages.</summary>
    public string State()
    {
        // Called when the level has stalled at an unknown point, so a missing marker, ambulance or
        // drop zone is written out instead of failing.
        var marker = SceneObject.FindWithTag(Tags.WorkingCollider);
        return $"step {G.WorkingCount}, robot {(G.Player.ActiveInHierarchy ? G.Player.Transform.Position.ToString() : "hidden")}, " +
               $"controls {G.PlayerCanvas.ActiveInHierarchy}, vehicle controls {G.VehicleCanvas.ActiveInHierarchy}, marker {marker?.Transform.Position.ToString() ?? "none"} " +
               $"taken {marker?.GetComponent<WorkingCheck>()?.once}, ambulance {G.Ambulance?.Transform.Position} yaw {(G.Ambulance == null ? 0f : Angles.ToEuler(G.Ambulance.Transform.Rotation).Y)}, drop {SceneObject.FindWithTag(Tags.DropCollider)?.Transform.Position.ToString() ?? "none"}\n" +
               string.Join("\n", Log.Lines.TakeLast(8));
    }

    /// <summary>Waits for the level-end sequence and the complete panel.</summary>
    public bool Won() => Ui_Handler.instance.Complete_Pannel.ActiveInHierarchy;

    // ----- on foot -----

    private static SceneObject? Goal()
    {
        // Markers already taken have once set and are skipped, otherwise the robot would walk back
        // to them. Without an open marker the other two zones are tried in turn, and null means
        // there is nowhere to walk.
        foreach (var marker in SceneObject.FindAllWithTag(Tags.WorkingCollider))
            if (marker.GetComponent<WorkingCheck>() is { once: false }) return marker;
        return SceneObject.FindWithTag(Tags.VlcCollider) ?? SceneObject.FindWithTag(Tags.DropCollider);
    }

    /// <summary>Pushes the joystick toward a point until the condition holds; false when time runs out.</summary>
    private bool WalkUntil(Func<Vector3> target, Func<bool> done, float maxSeconds)
    {
        var stick = G.PlayerCanvas.GetChild(0);
        var view = G.PlayerCamera.Transform;
        var centre = UiQueries.CenterOf(stick);
        var radius = stick.GetComponent<UiRect>()!.ScreenRect.Width * 0.45f;
        // The finger goes down in the middle of the stick, so that later positions count as a push
        // away from it.
        host.Input.PointerPosition = centre;
        host.Input.PointerHeld = true;
        var end = Time.RealTime + maxSeconds;
        var ok = false;
        var lastPos = G.Player.Transform.Position;
        var still = 0f;
        var detour = Vector3.Zero;
        var detourLeft = 0f;
        var side = 1f;
        while (Time.RealTime < end)
        {
            // The frame runs before the test, so even a condition that already holds costs one
            // frame.
            host.Frame();
            if (done())
            {
                ok = true;
                break;
            }
            var here = G.Player.Transform.Position;
            // Less than 0.01 units in a frame counts as standing still; any larger move resets the
            // clock.
            still = Vector3.Distance(here, lastPos) < 0.01f ? still + Time.UnscaledDeltaTime : 0f;
            lastPos = here;
            var goalAt = target();
            // A new detour starts only after half a second without progress and never during
            // another one.
            if (still > 0.5f && detourLeft <= 0f)
            {
                // Something is in the way (the parked ambulance): step round it, one side and then the other.
                var ahead = goalAt - here;
                ahead.Y = 0f;
                var across = Vector3.Normalize(Vector3.Cross(Vectors.Up, ahead.LengthSquared() > 1e-6f ? ahead : Vectors.Forward));
                // With the robot at the origin and the goal along +z, the first detour point is 4
                // to the +x side and 1.5 back: (4, 0, -1.5). The fallback to Forward avoids
                // normalising a zero vector when the robot stands on the goal.
                detour = here + across * (4f * side) - Vector3.Normalize(ahead.LengthSquared() > 1e-6f ? ahead : Vectors.Forward) * 1.5f;
                detourLeft = 2.5f;
                // Flips the side and widens it, so successive tries reach 4, -6, 9 and -13.5 units
                // across and get round larger obstacles.
                side = -side * 1.5f;
                Journal.Add("detour");
            }
            if (detourLeft > 0f)
            {
                detourLeft -= Time.UnscaledDeltaTime;
                // Height is ignored, since only the place on the ground matters; within half a
                // unit the detour ends and the real goal applies again in this same frame.
                if (Vector3.Distance(here with { Y = 0 }, detour with { Y = 0 }) < 0.5f) detourLeft = 0f;
                else goalAt = detour;
            }
            var to = goalAt - G.Player.Transform.Position;
            to.Y = 0f;
            // The stick works relative to the camera, so the way to the goal is split into the
            // view's flat right and forward parts. A camera looking straight down has no flat
            // forward, hence the fallback.
            var fwd = Vectors.ProjectOnPlane(view.Forward, Vectors.Up);
            fwd = fwd.LengthSquared() > 1e-6f ? Vector3.Normalize(fwd) : Vectors.Forward;
            var right = Vector3.Cross(Vectors.Up, fwd);
            var push = new Vector2(Vector3.Dot(to, right), Vector3.Dot(to, fwd));
            // Ease off near the goal so the robot does not overshoot a small marker.
            var len = push.Length();
            // At 0.6 units the push is 0.3 + 0.2 = 0.5 and from 2.1 units on it is full; the 0.3
            // keeps the robot moving to the end. Below 1e-4 the division is avoided.
            push = len > 1e-4f ? push / len * MathF.Min(1f, 0.3f + len / 3f) : Vector2.Zero;
            // The minus sign turns a forward push into a smaller screen y.
            host.Input.PointerPosition = centre + new Vector2(push.X, -push.Y) * radius;
        }
        host.Input.PointerHeld = false;
        // Lets the game see the release before the caller does anything else with the pointer.
        host.Frame();
        return ok;
    }

    private static bool AnyButtonShown() => TaskButtons().Any(b => b.ActiveInHierarchy);

    /// <summary>
    /// The order is a priority, because PressShownButton presses the first one that is shown.
    /// </summary>
    private static IEnumerable<SceneObject> TaskButtons() => new[]
    {
        G.Pullbutton, G.OpenVanDoor, G.PickInstrument, G.CuttingButton, G.pickpatient, G.StraitcherButton, G.DoorButton,
        G.StandtoSitButton, G.PumpHeartButton, G.StandUpButton, G.DoorOpenButton, G.ActiveSprayButton, G.SprayingButton, G.VlcButton,
    };

    private bool PressShownButton()
    {
        foreach (var b in TaskButtons())
        {
            if (!b.ActiveInHierarchy) continue;
            Journal.Add(b.Name);
            // These two fill while held, so the finger stays down until the button disappears; the
            // others take a single click.
            if (b == G.PumpHeartButton || b == G.SprayingButton)
            {
                host.Hold(b);
                Assert.True(host.RunUntil(() => !b.ActiveInHierarchy, 11f), $"{b.Name} never filled");
                host.Release();
            }
            else host.Click(b);
            // Gives the click a frame to take effect before the screen is scanned again.
            host.Frame();
            return true;
        }
        return false;
    }

    // ----- driving -----

    private static List<Vector2> Route(Vector3 from, Vector3 to) =>
        Routes.Between(new Vector2(MathF.Round(from.X), MathF.Round(from.Z)), new Vector2(to.X, to.Z));

    /// <summary>Drives through the route's corners with the arrow keys until the condition holds.</summary>
    private bool DriveAlong(List<Vector2> route, Func<bool> done, float maxSeconds)
    {
        Journal.Add("route " + string.Join(" ", route.Select(p => $"({p.X:0},{p.Y:0})")));
        var car = G.Ambulance;
        var physics = car.GetComponent<CarPhysics>()!;
        // Steering starts at the second point, and the Math.Min below keeps a one-point route
        // within range.
        var next = 1;
        var end = Time.RealTime + maxSeconds;
        var stuck = 0f;
        var reversing = 0f;
        try
        {
            while (Time.RealTime < end)
            {
                if (done()) return true;
                var pos = new Vector2(car.Transform.Position.X, car.Transform.Position.Z);
                var goal = route[Math.Min(next, route.Count - 1)];
                // A corner counts as passed within 7 units, which lets the car cut it; the last
                // point is never passed, so the car keeps aiming at it.
                if (next < route.Count - 1 && Vector2.Distance(pos, goal) < 7f) next++;
                var to = goal - pos;
                var f = car.Transform.Forward;
                // Positive means the goal is to the right. Wrapping picks the shorter turn: a goal
                // at 170 seen from a heading of -170 gives 340, which becomes -20, a small turn
                // left.
                var err = Angles.Wrap180(MathF.Atan2(to.X, to.Y) * Angles.Rad2Deg - MathF.Atan2(f.X, f.Z) * Angles.Rad2Deg);
                var distance = to.Length();
                var last = next >= route.Count - 1;
                // Sharp turns are taken at 5. On the last leg, 30 units away gives 15 and the
                // floor is 4; before that, 20 units gives 14, held between 7 and 20.
                var wanted = MathF.Abs(err) > 50f ? 5f : last ? MathF.Max(4f, distance * 0.5f) : MathF.Max(7f, MathF.Min(20f, distance * 0.7f));
                var speed = physics.ForwardSpeed;
                var keys = host.Input.HeldKeys;
                // The keys are chosen afresh every frame, so none stays down from the frame
                // before.
                keys.Clear();
                if (reversing > 0f)
                {
                    reversing -= Time.UnscaledDeltaTime;
                    keys.Add(Key.S);
                    // Steering is mirrored because a car going backwards swings its nose the other
                    // way.
                    keys.Add(err > 0 ? Key.A : Key.D);
                }
                else
                {
                    // Between the wanted speed and 2 above it neither key is held, which stops the
                    // car from switching between gas and brake; the 4 degrees below do the same
                    // for steering.
                    if (speed < wanted) keys.Add(Key.W);
                    else if (speed > wanted + 2f) keys.Add(Key.S);
                    if (err > 4f) keys.Add(Key.D);
                    else if (err < -4f) keys.Add(Key.A);
                    // Counts only while the gas is on and the car hardly moves; more than 2
                    // seconds of it starts 1.5 seconds of reversing.
                    stuck = keys.Contains(Key.W) && MathF.Abs(speed) < 0.5f ? stuck + Time.UnscaledDeltaTime : 0f;
                    if (stuck > 2f)
                    {
                        reversing = 1.5f;
                        stuck = 0f;
                        Journal.Add($"stuck at {pos}");
                    }
                }
                host.Frame();
            }
            // The last frame may have met the condition just as time ran out.
            return done();
        }
        finally
        {
            // Runs on every way out, an exception included, so no key stays held for the next
            // stage.
            host.Input.HeldKeys.Clear();
            host.Frame();
        }
    }

    // ----- flying -----

    /// <summary>Holds the thrust key and steers with mouse drags on the steering pad: up to cruise height, to the zone, down into it.</summary>
    private bool FlyTo(Transform plane, Vector3 zone, Func<bool> done, float maxSeconds)
    {
        var pad = G.flyController.FlyControls[0].FindChild("SteeringStick")!;
        var centre = UiQueries.CenterOf(pad);
        var reach = pad.GetComponent<UiRect>()!.ScreenRect.Width * 0.4f;
        host.Input.PointerPosition = centre;
        host.Input.PointerHeld = true;
        host.Frame();
        var end = Time.RealTime + maxSeconds;
        try
        {
            while (Time.RealTime < end)
            {
                if (done()) return true;
                var to = zone - plane.Position;
                var flat = new Vector2(to.X, to.Z);
                var f = plane.Forward;
                var err = Angles.Wrap180(MathF.Atan2(to.X, to.Z) * Angles.Rad2Deg - MathF.Atan2(f.X, f.Z) * Angles.Rad2Deg);
                // Climb over the town while far away, come down to the zone's height near it, coast in at the end.
                var far = flat.Length();
                var flight = FlightSystem.instance!;
                // Both are world heights: 25 while more than 70 units away over the ground, 1.2
                // from there on.
                var height = far > 70f ? 25f : 1.2f;
                // Two degrees of climb per unit of height missing: 5 units too low asks for 10
                // degrees, with limits of 20 up and 25 down.
                var wantedClimb = Math.Clamp((height - plane.Position.Y) * 2f, -25f, 20f);
                // The clamp keeps a forward vector that rounding made slightly longer than 1 from
                // giving NaN.
                var climbAngle = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * Angles.Rad2Deg;
                // The error drives the input and the present pitch rate holds it back, which damps
                // swinging: 10 degrees short gives 0.5, less 1.5 times the pitch. The turn below
                // works alike, 50 degrees giving 0.35.
                var pitchInput = Math.Clamp((wantedClimb - climbAngle) * 0.05f - flight.pitch * 1.5f, -1.5f, 1.5f);
                var turnInput = Math.Clamp(err * 0.007f - flight.yaw * 0.4f, -1f, 1f);
                host.Input.HeldKeys.Clear();
                // Thrust is released for the last 30 units.
                if (far > 30f) host.Input.HeldKeys.Add(Key.Space);
                var climb = pitchInput;
                if (Time.FrameCount % 60 == 0) Journal.Add($"fly {plane.Position} fwd {plane.Forward} err {err:0} climb {climb:0.0} speed {FlightSystem.instance!.Speed} mv {FlightSystem.instance.MoveSpeed:0.0} yaw {FlightSystem.instance.yaw:0.00} pitch {FlightSystem.instance.pitch:0.00} roll {FlightSystem.instance.roll:0.00}");
                // Dividing by the sensitivity cancels the scaling of the input system, so the
                // steering axes receive the computed values.
                var drag = new Vector2(turnInput, -pitchInput) / Lifeline.Engine.Input.Input.MouseSensitivity;
                var at = host.Input.PointerPosition + drag;
                if (Vector2.Distance(at, centre) > reach)
                {
                    // Out of room on the pad: lift the finger and put it down in the middle again.
                    host.Input.PointerHeld = false;
                    // A frame with the finger up must pass before the pointer jumps, or the jump
                    // to the middle would be read as a large drag back. This pass's steering is
                    // dropped.
                    host.Frame();
                    host.Input.PointerPosition = centre;
                    host.Input.PointerHeld = true;
                }
                else host.Input.PointerPosition = at;
                host.Frame();
            }
            return done();
        }
        finally
        {
            host.Input.HeldKeys.Clear();
            host.Input.PointerHeld = false;
            host.Frame();
        }
    }
}
