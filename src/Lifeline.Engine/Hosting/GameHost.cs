using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Hosting;

/// <summary>
/// The frame loop. Headless for tests (fixed frame time, scripted input, a trace of steps) or driven by the
/// desktop front end with real frame times. One host runs at a time; creating one resets all process state.
/// </summary>
public sealed class GameHost
{
    private double _physicsDebt;

    private GameHost()
    {
    }

    /// <summary>Real seconds per frame when none is given (1/60 s).</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>The scripted input applied at the start of each frame. Back, pointer movement and scroll last one frame.</summary>
    public Input.InputFrame Input { get; } = new();

    /// <summary>The steps run so far (game time, component, step name), while <see cref="TraceSteps"/> is on.</summary>
    public List<StepTrace> Trace { get; } = new();

    /// <summary>Records every step that runs into <see cref="Trace"/>.</summary>
    public bool TraceSteps
    {
        get => Steps.Tracer != null;
        set => Steps.Tracer = value ? Trace.Add : null;
    }

    /// <summary>Runs at the end of every frame, after destroys, scene loads and the settings store's write.</summary>
    public static event Action? FrameEnded;

    private static int _hostCount;

    /// <summary>
    /// Creates a host after resetting all process state (statics, log, scenes, time) and registers scenes if given.
    /// Unless a data folder is given, saved settings go to a fresh temporary folder, so a headless run never
    /// touches the player's own saves; the desktop passes <paramref name="useUserData"/> to keep the user's folder.
    /// </summary>
    public static GameHost Create(Action? registerScenes = null, string? dataDir = null, bool useUserData = false)
    {
        ProcessState.ResetAll();
        FrameEnded = null;
        MainThread.Claim();
        if (dataDir != null) AppFolders.UsePersistent(dataDir);
        else if (!useUserData)
            AppFolders.UsePersistent(Path.Combine(Path.GetTempPath(), "lifeline-headless", $"{Environment.ProcessId}-{Interlocked.Increment(ref _hostCount)}"));
        registerScenes?.Invoke();
        return new GameHost();
    }

    /// <summary>Loads a registered scene at once.</summary>
    public void LoadScene(string name) => Scenes.LoadNow(name);

    /// <summary>Loads a registered scene by build index at once.</summary>
    public void LoadScene(int buildIndex) => Scenes.LoadNow(buildIndex);

    /// <summary>Builds an unregistered scene at once (test fixtures).</summary>
    public void LoadScene(string name, Action build) => Scenes.LoadNow(name, build);

    /// <summary>Runs one frame of the given real length (clamped to 0.1 s), or of <see cref="FrameTime"/>.</summary>
    public void Frame(float? realSeconds = null)
    {
        var real = Math.Clamp(realSeconds ?? FrameTime, 0f, Time.MaxFrameTime);
        if (!float.IsFinite(real)) real = 0f;
        var scaled = real * Time.TimeScale;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = real;
        Time.RealTimeExact += real;
        Time.DeltaTime = scaled;
        Time.GameTimeExact += scaled;

        Engine.Input.Input.Apply(Input);
        Input.BackPressed = false;
        Input.PointerDelta = default;
        Input.Scroll = 0f;
        UiEvents.Dispatch();
        MainThread.Drain();
        World.RunStarts();

        _physicsDebt += scaled;
        while (_physicsDebt >= Time.FixedStep - 1e-6)
        {
            _physicsDebt -= Time.FixedStep;
            Time.InPhysicsStep = true;
            Time.DeltaTime = Time.FixedStep;
            World.RunHook(Hook.PhysicsStep);
            try { PhysicsWorld.Simulate(Time.FixedStep); }
            catch (Exception ex) { Guard.Report(null, "physics step", ex); }
            Time.InPhysicsStep = false;
            Time.DeltaTime = scaled;
            World.RunStarts();
        }

        World.RunHook(Hook.Update);
        Steps.RunDue();
        Routines.RunFrame();
        World.RunHook(Hook.LateUpdate);
        World.ProcessDestroys();
        Scenes.ApplyPending();
        SavedSettings.FlushIfChanged();
        try { FrameEnded?.Invoke(); }
        catch (Exception ex) { Guard.Report(null, "frame end", ex); }
    }

    /// <summary>Runs a number of frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames of <see cref="FrameTime"/> until that much real time has passed.</summary>
    public void RunSeconds(float seconds)
    {
        var end = Time.RealTimeExact + seconds - 1e-7;
        while (Time.RealTimeExact < end) Frame(Math.Min(FrameTime, (float)(end - Time.RealTimeExact) + 1e-7f));
    }

    /// <summary>Runs frames until the condition holds (true) or the real-time budget runs out (false).</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = Time.RealTimeExact + maxSeconds;
        while (!condition())
        {
            if (Time.RealTimeExact >= end) return false;
            Frame();
        }
        return true;
    }

    /// <summary>Runs the immediate-mode interface pass with the given drawer (the desktop's, or a recording one).</summary>
    public void RunGui(ImmediateGui gui) => World.RunGui(gui);

    /// <summary>Error lines logged so far.</summary>
    public IReadOnlyList<LogEntry> Errors => Log.AtLeast(LogLevel.Error);

    /// <summary>Number of pending steps and running routines (for benchmarks and diagnostics).</summary>
    public (int Steps, int Routines) Pending => (Steps.Count, Routines.Count);

    /// <summary>Every live object of the loaded scenes, hidden ones included, depth first.</summary>
    public IReadOnlyList<SceneObject> AllObjects() => World.AllObjects();
}
