using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Animation;

/// <summary>
/// Runs a state machine: holds the named parameters of its controller, moves between states when a
/// transition's conditions hold (once per frame, in scaled time), and offers an IK pass to components of the
/// same object. A parameter the controller lacks logs one warning per name and is otherwise ignored.
/// </summary>
public sealed class Animator : Component
{
    private const int GoalCount = 4;
    private AnimatorController? _controller;
    private Dictionary<string, ParameterSlot> _values = new(StringComparer.Ordinal);
    private HashSet<string> _warned = new(StringComparer.Ordinal);
    private float[] _layerWeights = { 1f };
    private Vector3[] _ikPositions = new Vector3[GoalCount];
    private float[] _ikPositionWeights = new float[GoalCount];
    private Quaternion[] _ikRotations = { Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity };
    private float[] _ikRotationWeights = new float[GoalCount];

    /// <summary>The state machine's data; assigning one resets the parameters to its start values and the state to its start state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = new Dictionary<string, ParameterSlot>(StringComparer.Ordinal);
            _warned = new HashSet<string>(StringComparer.Ordinal);
            if (value != null)
                foreach (var p in value.Parameters)
                    _values[p.Name] = new ParameterSlot(p);
            _layerWeights = new float[value?.LayerCount ?? 1];
            _layerWeights[0] = 1f;
            CurrentState = value?.DefaultState ?? "";
            StateTime = 0f;
        }
    }

    /// <summary>The state the machine is in ("" without a controller).</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Scaled seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Whether the animation moves the object itself (stored for the game; the engine's states carry no motion).</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>When on, components of this object implementing <see cref="IAnimatorIk"/> get <see cref="IAnimatorIk.OnAnimatorIk"/> each frame.</summary>
    public bool IkPass { get; set; }

    /// <summary>Number of layers of the controller.</summary>
    public int LayerCount => _layerWeights.Length;

    // ----- parameters -----

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value)
    {
        if (Slot(name, AnimatorParameterType.Float) is { } s) s.Number = value;
    }

    /// <summary>A float parameter (0 when missing).</summary>
    public float GetFloat(string name) => Slot(name, AnimatorParameterType.Float)?.Number ?? 0f;

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value)
    {
        if (Slot(name, AnimatorParameterType.Int) is { } s) s.Number = value;
    }

    /// <summary>An int parameter (0 when missing).</summary>
    public int GetInteger(string name) => (int)(Slot(name, AnimatorParameterType.Int)?.Number ?? 0f);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        if (Slot(name, AnimatorParameterType.Bool) is { } s) s.Number = value ? 1f : 0f;
    }

    /// <summary>A bool parameter (false when missing).</summary>
    public bool GetBool(string name) => Slot(name, AnimatorParameterType.Bool)?.IsSet ?? false;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (Slot(name, AnimatorParameterType.Trigger) is { } s) s.Number = 1f;
    }

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name)
    {
        if (Slot(name, AnimatorParameterType.Trigger) is { } s) s.Number = 0f;
    }

    /// <summary>True while a trigger is set.</summary>
    public bool GetTrigger(string name) => Slot(name, AnimatorParameterType.Trigger)?.IsSet ?? false;

    /// <summary>True when the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => _values.ContainsKey(name);

    // ----- states and layers -----

    /// <summary>Goes to a state at once; a state the controller does not declare logs a warning and changes nothing.</summary>
    public void Play(string stateName)
    {
        if (_controller == null || !_controller.HasState(stateName))
        {
            Warn($"state:{stateName}", $"has no state '{stateName}'");
            return;
        }
        CurrentState = stateName;
        StateTime = 0f;
    }

    /// <summary>Sets a layer's weight (clamped to 0..1).</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer < 0 || layer >= _layerWeights.Length)
        {
            Warn($"layer:{layer}", $"has no layer {layer}");
            return;
        }
        _layerWeights[layer] = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;
    }

    /// <summary>A layer's weight (0 for a missing layer).</summary>
    public float GetLayerWeight(int layer) => layer >= 0 && layer < _layerWeights.Length ? _layerWeights[layer] : 0f;

    // ----- inverse kinematics (stored for the IK pass and the renderer) -----

    /// <summary>Sets where a limb should reach.</summary>
    public void SetIkPosition(IkGoal goal, Vector3 position) => _ikPositions[(int)goal] = position;

    /// <summary>Where a limb should reach.</summary>
    public Vector3 GetIkPosition(IkGoal goal) => _ikPositions[(int)goal];

    /// <summary>Sets how strongly a limb reaches its position (0..1).</summary>
    public void SetIkPositionWeight(IkGoal goal, float weight) => _ikPositionWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);

    /// <summary>How strongly a limb reaches its position.</summary>
    public float GetIkPositionWeight(IkGoal goal) => _ikPositionWeights[(int)goal];

    /// <summary>Sets how a limb should turn.</summary>
    public void SetIkRotation(IkGoal goal, Quaternion rotation) => _ikRotations[(int)goal] = rotation;

    /// <summary>How a limb should turn.</summary>
    public Quaternion GetIkRotation(IkGoal goal) => _ikRotations[(int)goal];

    /// <summary>Sets how strongly a limb takes its rotation (0..1).</summary>
    public void SetIkRotationWeight(IkGoal goal, float weight) => _ikRotationWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);

    /// <summary>How strongly a limb takes its rotation.</summary>
    public float GetIkRotationWeight(IkGoal goal) => _ikRotationWeights[(int)goal];

    protected override void Update()
    {
        StateTime += Time.DeltaTime;
        if (_controller != null) TakeTransition(_controller);
        if (IkPass) RunIkPass();
    }

    private void TakeTransition(AnimatorController controller)
    {
        foreach (var t in controller.Transitions)
        {
            if (t.From != null ? t.From != CurrentState : t.To == CurrentState) continue;
            if (!ConditionsHold(t)) continue;
            foreach (var c in t.Conditions)
                if (_values.TryGetValue(c.Parameter, out var s) && s.Type == AnimatorParameterType.Trigger)
                    s.Number = 0f;
            CurrentState = t.To;
            StateTime = 0f;
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            if (!_values.TryGetValue(c.Parameter, out var s))
            {
                Warn(c.Parameter, $"has no parameter '{c.Parameter}' (used by a transition to '{t.To}')");
                return false;
            }
            var holds = c.Mode switch
            {
                ConditionMode.If => s.IsSet,
                ConditionMode.IfNot => !s.IsSet,
                ConditionMode.Greater => s.Number > c.Threshold,
                ConditionMode.Less => s.Number < c.Threshold,
                ConditionMode.Equals => MathF.Round(s.Number) == MathF.Round(c.Threshold),
                ConditionMode.NotEqual => MathF.Round(s.Number) != MathF.Round(c.Threshold),
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void RunIkPass()
    {
        var receivers = Object.GetComponents<IAnimatorIk>();
        for (var layer = 0; layer < _layerWeights.Length; layer++)
            foreach (var r in receivers)
            {
                if (r is Component { IsActiveAndEnabled: false }) continue;
                try { r.OnAnimatorIk(layer); }
                catch (Exception ex) { Guard.Report(r, nameof(IAnimatorIk.OnAnimatorIk), ex); }
            }
    }

    private ParameterSlot? Slot(string name, AnimatorParameterType type)
    {
        if (!_values.TryGetValue(name, out var s))
        {
            Warn(name, $"has no parameter '{name}'");
            return null;
        }
        if (s.Type != type)
        {
            Warn(name, $"parameter '{name}' is a {s.Type}, not a {type}");
            return null;
        }
        return s;
    }

    private void Warn(string key, string text)
    {
        // One line per name: a game that sets a missing parameter every frame would otherwise flood the log.
        if (!_warned.Add(key)) return;
        var where = Owner?.Name ?? "nothing";
        Log.Warning($"Animator on '{where}' ({_controller?.Name ?? "no controller"}) {text}.");
    }

    internal override void AfterCopy()
    {
        _values = _values.ToDictionary(kv => kv.Key, kv => kv.Value.Clone(), StringComparer.Ordinal);
        _warned = new HashSet<string>(StringComparer.Ordinal);
    }
}
