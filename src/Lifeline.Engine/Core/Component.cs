using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. The engine calls its lifecycle hooks; game code never does.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, Hook> HookCache = new();
    private bool _enabled = true;
    internal SceneObject? Owner;
    internal bool Alive = true;
    internal bool Woken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    internal List<StepEntry>? StepList;
    internal List<RoutineHandle>? RoutineList;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => Owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The transform of its object.</summary>
    public Transform Transform => Object.Transform;

    /// <summary>False once destroyed (itself or its object).</summary>
    public bool IsAlive => Alive && Owner is { IsAlive: true };

    /// <summary>True when enabled, alive and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledCalled && IsAlive;

    /// <summary>The component's own switch; its hooks run only while it is enabled and its object active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsAlive || !Woken || !Owner!.ActiveInHierarchy) return;
            if (value) EnableNow();
            else DisableNow();
        }
    }

    /// <summary>The tag of its object.</summary>
    public string Tag => Object.Tag;

    /// <summary>True for a live object or component, false for null or a destroyed one.</summary>
    public static bool Exists(object? thing) => thing switch
    {
        null => false,
        Component c => c.IsAlive,
        SceneObject o => o.IsAlive,
        Transform t => t.Object.IsAlive,
        _ => true,
    };

    // ----- lifecycle hooks (called only by the engine) -----

    /// <summary>Once, on the first activation of its object, even while this component is disabled.</summary>
    protected virtual void Wake() { }

    /// <summary>Each time it becomes enabled and active.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first Update or PhysicsStep.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame.</summary>
    protected virtual void Update() { }

    /// <summary>Every physics step (0.02 s of scaled time).</summary>
    protected virtual void PhysicsStep() { }

    /// <summary>Every frame after routines.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Each time it stops being enabled and active.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>When torn down at the end of the frame in which it was destroyed.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>A collider started overlapping a trigger this object is part of.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact began.</summary>
    protected virtual void OnContact(Collision collision) { }

    /// <summary>The immediate-mode interface pass, after the frame is drawn.</summary>
    protected virtual void OnGui(ImmediateGui gui) { }

    /// <summary>Engine components fix up their own internal state after being copied by Instantiate.</summary>
    internal virtual void AfterCopy() { }

    // ----- steps and routines -----

    /// <summary>Schedules the parameterless method of that exact name after that many seconds of scaled game time.</summary>
    public void Schedule(string method, float seconds)
    {
        EnsureAlive();
        Steps.Schedule(this, method, seconds);
    }

    /// <summary>Cancels every pending step of this component.</summary>
    public void CancelSteps() => Steps.Cancel(this);

    /// <summary>Cancels the pending steps of one name.</summary>
    public void CancelStep(string method) => Steps.Cancel(this, method);

    /// <summary>True when a step of that name is pending.</summary>
    public bool IsStepPending(string method) => Steps.IsPending(this, method);

    /// <summary>Starts a routine: runs it to its first yield now; null (and an error line) when the object is inactive.</summary>
    public RoutineHandle? StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>Stops one routine (also from inside it).</summary>
    public void StopRoutine(RoutineHandle? handle) => Routines.Stop(handle);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Routines.StopAll(this);

    // ----- lookups and structure -----

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => Object.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class => Object.GetComponentInChildren<T>(includeHidden);
    public T[] GetComponentsInChildren<T>(bool includeHidden = false) where T : class => Object.GetComponentsInChildren<T>(includeHidden);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    public static SceneObject Instantiate(SceneObject original) => SceneObject.Instantiate(original);
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation) => SceneObject.Instantiate(original, position, rotation);
    public static SceneObject Instantiate(SceneObject original, SceneObject parent) => SceneObject.Instantiate(original, parent);
    public static void Destroy(SceneObject? obj) => SceneObject.Destroy(obj);
    public static void Destroy(Component? component) => SceneObject.Destroy(component);

    // ----- engine internals -----

    internal Hook Hooks => HookCache.GetOrAdd(GetType(), static t =>
    {
        var h = Hook.None;
        if (Overrides(t, nameof(Update))) h |= Hook.Update;
        if (Overrides(t, nameof(PhysicsStep))) h |= Hook.PhysicsStep;
        if (Overrides(t, nameof(LateUpdate))) h |= Hook.LateUpdate;
        if (Overrides(t, nameof(OnGui))) h |= Hook.Gui;
        return h;
    });

    private static bool Overrides(Type t, string name)
    {
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
        {
            var m = x.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }

    internal void EnsureAlive()
    {
        if (!IsAlive && !World.TearingDown) throw new InvalidOperationException($"{GetType().Name} has been destroyed.");
    }

    internal void WakeNow()
    {
        Woken = true;
        World.Register(this);
        try { Wake(); }
        catch (Exception ex) { Guard.Report(this, nameof(Wake), ex); }
    }

    internal void EnableNow()
    {
        if (EnabledCalled) return;
        EnabledCalled = true;
        if (!Started && !StartQueued) World.QueueStart(this);
        try { OnEnabled(); }
        catch (Exception ex) { Guard.Report(this, nameof(OnEnabled), ex); }
    }

    internal void DisableNow()
    {
        if (!EnabledCalled) return;
        EnabledCalled = false;
        try { OnDisabled(); }
        catch (Exception ex) { Guard.Report(this, nameof(OnDisabled), ex); }
    }

    internal void StartNow()
    {
        Started = true;
        try { Start(); }
        catch (Exception ex) { Guard.Report(this, nameof(Start), ex); }
    }

    internal void DestroyedNow()
    {
        try { OnDestroyed(); }
        catch (Exception ex) { Guard.Report(this, nameof(OnDestroyed), ex); }
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update: Update(); break;
                case Hook.PhysicsStep: PhysicsStep(); break;
                case Hook.LateUpdate: LateUpdate(); break;
            }
        }
        catch (Exception ex) { Guard.Report(this, hook.ToString(), ex); }
    }

    internal void RunGui(ImmediateGui gui)
    {
        try { OnGui(gui); }
        catch (Exception ex) { Guard.Report(this, nameof(OnGui), ex); }
    }

    internal void DeliverTrigger(int kind, Collider other)
    {
        try
        {
            switch (kind)
            {
                case 0: OnTriggerEnter(other); break;
                case 1: OnTriggerStay(other); break;
                default: OnTriggerExit(other); break;
            }
        }
        catch (Exception ex) { Guard.Report(this, kind == 0 ? nameof(OnTriggerEnter) : kind == 1 ? nameof(OnTriggerStay) : nameof(OnTriggerExit), ex); }
    }

    internal void DeliverContact(Collision collision)
    {
        try { OnContact(collision); }
        catch (Exception ex) { Guard.Report(this, nameof(OnContact), ex); }
    }

    /// <summary>Marks this component destroyed: it leaves lookups and loses its pending steps and routines.</summary>
    internal void MarkDestroyed()
    {
        Alive = false;
        Steps.Cancel(this);
        Routines.StopAll(this);
    }

    /// <summary>A field-by-field copy with the engine's own bookkeeping reset.</summary>
    internal Component CopyForInstantiate()
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = null;
        copy.Alive = true;
        copy.Woken = copy.Started = copy.EnabledCalled = copy.StartQueued = false;
        copy.StepList = null;
        copy.RoutineList = null;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on {Owner?.Name ?? "nothing"}";
}
