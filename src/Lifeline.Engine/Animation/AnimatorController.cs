namespace Lifeline.Engine.Animation;

/// <summary>
/// The data of a state machine, shared by every animator that uses it: named parameters with their start
/// values, state names (the first is where it starts), layers and transitions on parameter conditions.
/// Built with the chained Add methods.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<string> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    /// <summary>An empty controller of a name.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The parameters in the order they were added.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The state names; the first is the start state.</summary>
    public IReadOnlyList<string> States => _states;

    /// <summary>The transitions in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>How many layers the machine has (at least 1); layer 0 has weight 1, the others start at 0.</summary>
    public int LayerCount { get; private set; } = 1;

    /// <summary>The state an animator starts in ("" when none is declared).</summary>
    public string DefaultState => _states.Count > 0 ? _states[0] : "";

    /// <summary>Adds a parameter (replacing one of the same name).</summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        _parameters.RemoveAll(p => p.Name == name);
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>Adds a float parameter.</summary>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>Adds an int parameter.</summary>
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>Adds a trigger parameter.</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>Adds states by name (the first ever added is the start state).</summary>
    public AnimatorController AddStates(params string[] names)
    {
        foreach (var n in names)
            if (!_states.Contains(n)) _states.Add(n);
        return this;
    }

    /// <summary>Adds a transition from a state (null: from any state) to another when all conditions hold.</summary>
    public AnimatorController AddTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        if (from != null) AddStates(from);
        AddStates(to);
        _transitions.Add(new AnimatorTransition(from, to, conditions.ToArray()));
        return this;
    }

    /// <summary>Sets the number of layers.</summary>
    public AnimatorController WithLayers(int count)
    {
        LayerCount = Math.Max(1, count);
        return this;
    }

    /// <summary>The parameter of that name, or null.</summary>
    public AnimatorParameter? FindParameter(string name) => _parameters.Find(p => p.Name == name);

    /// <summary>True when a state of that name is declared.</summary>
    public bool HasState(string name) => _states.Contains(name);

    public override string ToString() => $"AnimatorController {Name}";
}
