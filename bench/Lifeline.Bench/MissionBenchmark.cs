/*
 * Plays the task loop of a rescue level without a player and times each frame of it. Run repeats
 * OneLevel for the given number of rounds and pools the samples before sorting. OneLevel loads the
 * scene, starts the mission, imitates the pick-up hand-over, and then acts as the player between
 * timed frames: it moves to markers, presses whichever button is showing and releases held ones.
 * The loop ends when the door button appears.
 */
using System.Diagnostics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes;

namespace Lifeline.Bench;

/// <summary>Headless frame cost of the gameplay scene while the task loop of a rescue level runs.</summary>
public sealed class MissionBenchmark : IBenchmark
{
    public string Name => "mission";

    public string Description => "headless frame cost of the gameplay scene during the task loop of slot 9 (goal: at most 0.2 ms per frame)";

    public void Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 3;
        var all = new List<double>();
        for (var round = 0; round < rounds; round++) all.AddRange(OneLevel());
        var samples = all.ToArray();
        Array.Sort(samples);
        Console.WriteLine($"frames:      {samples.Length} in the task loop ({rounds} levels)");
        Console.WriteLine($"median:      {samples[samples.Length / 2]:F4} ms");
        Console.WriteLine($"mean:        {samples.Average():F4} ms");
        Console.WriteLine($"95th pct:    {samples[(int)(samples.Length * 0.95)]:F4} ms");
        // The goal is judged on the mean, not the median, so occasional expensive frames count
        // towards it.
        Console.WriteLine($"goal 0.2 ms: {(samples.Average() <= 0.2 ? "met" : "MISSED")}");
    }

    /// <summary>Plays slot 9 (fire, cones, check-up) from the hand-over to the drive to the hospital, timing every frame.</summary>
    private static List<double> OneLevel()
    {
        var host = GameHost.Create();
        SavedSettings.SetInt(PrefKeys.Mode, 1);
        SavedSettings.SetInt(PrefKeys.CurrentLevel, 1);
        Scenes.Register(GameplayScene.Name, GameplayScene.Build, GameplayScene.BuildIndex);
        host.LoadScene(GameplayScene.Name);
        host.Frame();
        var g = GameManager.instance;
        g.skip();
        g.GamePlay();
        Level_Deside.InsT.Level();
        host.Frame();
        // The pick-up hand-over, as the ambulance does it.
        Component.Destroy(SceneObject.FindWithTag(Tags.PickCollider));
        g.Player.Show();
        g.PlayerCamera.Show();
        g.VehicleCamera.Hide();
        g.Workingpannel.Show();
        // The hand-over settles for 120 untimed frames before sampling begins.
        for (var i = 0; i < 120; i++) host.Frame();

        var samples = new List<double>();
        var held = (Button?)null;
        var heldUntil = 0f;
        var clock = new Stopwatch();
        // The cap of 24,000 frames stops a level that no longer advances from running forever.
        for (var frame = 0; frame < 60 * 400 && !g.DoorButton.ActiveSelf; frame++)
        {
            clock.Restart();
            host.Frame();
            samples.Add(clock.Elapsed.TotalMilliseconds);
            if (held != null)
            {
                // While a button is held, frames are still timed but no other input is given.
                if (Time.GameTime < heldUntil) continue;
                foreach (var b in held.OnRelease) b.Invoke();
                held = null;
            }
            foreach (var marker in SceneObject.FindAllWithTag(Tags.WorkingCollider))
            {
                var check = marker.GetComponent<WorkingCheck>()!;
                // Setting once marks a marker as visited, so working() is called a single time for
                // each one although the search repeats every frame.
                if (check.once) continue;
                check.once = true;
                g.Player.Transform.Position = marker.Transform.Position;
                g.working();
            }
            if (SceneObject.FindWithTag(Tags.VlcCollider) != null && !g.VlcButton.ActiveSelf) g.VlcButton.Show();
            // The array order is the priority: the first active button is used and the break ends
            // the search, so at most one is operated per frame.
            foreach (var button in new[] { g.OpenVanDoor, g.PickInstrument, g.SprayingButton, g.VlcButton, g.StandtoSitButton, g.StandUpButton, g.StraitcherButton })
            {
                if (!button.ActiveSelf) continue;
                var b = button.GetComponent<Button>()!;
                // A button with press handlers is held for 10.2 seconds of game time, and its
                // release handlers run after that; the others are simply clicked.
                if (b.OnPress.Count > 0)
                {
                    foreach (var m in b.OnPress) m.Invoke();
                    held = b;
                    heldUntil = Time.GameTime + 10.2f;
                }
                else foreach (var m in b.OnClick) m.Invoke();
                break;
            }
        }
        // Leaving the loop without the door button means the cap was reached, so the run fails
        // with the step it stuck at and reports no figures.
        if (!g.DoorButton.ActiveSelf) throw new InvalidOperationException($"the task loop stopped at step {g.WorkingCount}");
        return samples;
    }
}
