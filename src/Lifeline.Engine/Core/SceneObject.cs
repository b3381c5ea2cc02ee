using System.Numerics;

namespace Lifeline.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform, components and ordered children.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private readonly List<SceneObject> _children = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _isTemplateRoot;
    internal bool Alive = true;
    internal bool TornDown;

    /// <summary>Creates an object at the root of the scene being built or the active scene, or under a parent.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null) AttachTo(parent);
        else
        {
            Scene = World.CreationScene;
            Scene.Roots.Add(this);
        }
        _activeInHierarchy = ShouldBeActive();
    }

    private SceneObject(string name, bool detached)
    {
        Name = name;
        Transform = new Transform(this);
        _ = detached;
    }

    public string Name { get; set; }

    /// <summary>The tag used by trigger handlers and lookups; a retag takes effect at once.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>A layer number for raycast masks.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The scene it belongs to, or null for templates.</summary>
    public GameScene? Scene { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when it and all its parents are active and it is in a running scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && Alive;

    /// <summary>False once destroyed.</summary>
    public bool IsAlive => Alive;

    /// <summary>True for objects kept outside the scene as copy sources.</summary>
    public bool IsTemplate => Scene == null;

    public int ChildCount => _children.Count;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The child at an index (throws when out of range, which ends the calling operation).</summary>
    public SceneObject GetChild(int index) => _children[index];

    /// <summary>The first direct child of that exact name, or null; a path "a/b" walks down.</summary>
    public SceneObject? FindChild(string name)
    {
        if (name.Contains('/'))
        {
            var o = this;
            foreach (var part in name.Split('/'))
            {
                o = o?.FindChild(part);
                if (o == null) return null;
            }
            return o;
        }
        foreach (var c in _children)
            if (c.Alive && c.Name == name) return c;
        return null;
    }

    /// <summary>Switches the object on or off; enable and disable calls below it happen inside this call.</summary>
    public void SetActive(bool active)
    {
        EnsureAlive();
        if (_activeSelf == active) return;
        _activeSelf = active;
        Refresh();
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    /// <summary>Moves the object under another parent (null: the scene root), keeping its world pose by default.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        EnsureAlive();
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        Detach();
        if (parent != null) AttachTo(parent);
        else
        {
            Scene = World.CreationScene;
            Scene.Roots.Add(this);
            SetSceneRecursive(Scene);
        }
        if (keepWorldPose)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
        }
        // The world pose of everything below may have changed even when the local pose did not.
        Transform.MarkChanged();
        Refresh();
    }

    // ----- components -----

    /// <summary>Adds a component; on an active object it wakes and is enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component of a type with a parameterless constructor.</summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component c)
    {
        EnsureAlive();
        c.Owner = this;
        _components.Add(c);
        if (ActiveInHierarchy)
        {
            c.WakeNow();
            if (c.Enabled && c.IsAlive && ActiveInHierarchy) c.EnableNow();
        }
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        EnsureAlive();
        foreach (var c in _components)
            if (c.Alive && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        EnsureAlive();
        foreach (var c in _components)
            if (c.Alive && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        EnsureAlive();
        var list = new List<T>();
        foreach (var c in _components)
            if (c.Alive && c is T t) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first component of a type on this object or below it (active objects only unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        EnsureAlive();
        if (!includeHidden && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            if (!child.Alive) continue;
            var found = child.GetComponentInChildren<T>(includeHidden);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All components of a type on this object and below it, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        EnsureAlive();
        var list = new List<T>();
        Collect(this, list, includeHidden);
        return list.ToArray();

        static void Collect(SceneObject o, List<T> list, bool hidden)
        {
            if (!o.Alive || (!hidden && !o.ActiveInHierarchy)) return;
            foreach (var c in o._components)
                if (c.Alive && c is T t) list.Add(t);
            foreach (var child in o._children) Collect(child, list, hidden);
        }
    }

    /// <summary>The first component of a type on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ----- finding, copying, destroying -----

    /// <summary>The first active object of that exact name, in scene order.</summary>
    public static SceneObject? Find(string name) => World.FirstActive(o => o.Name == name);

    /// <summary>The first active object with that tag, in scene order.</summary>
    public static SceneObject? FindWithTag(string tag) => World.FirstActive(o => o.Tag == tag);

    /// <summary>Every active object with that tag, in scene order.</summary>
    public static SceneObject[] FindAllWithTag(string tag) => World.AllActive(o => o.Tag == tag);

    /// <summary>The first component of a type on an active object, in scene order.</summary>
    public static T? FindComponent<T>() where T : class
    {
        T? found = null;
        World.FirstActive(o =>
        {
            found = o.GetComponent<T>();
            return found != null;
        });
        return found;
    }

    /// <summary>Every component of a type on active objects, in scene order.</summary>
    public static T[] FindComponents<T>() where T : class
    {
        var list = new List<T>();
        World.FirstActive(o =>
        {
            list.AddRange(o.GetComponents<T>());
            return false;
        });
        return list.ToArray();
    }

    /// <summary>Creates a template root: a tree kept outside the scene as a source for copies.</summary>
    public static SceneObject CreateTemplate(string name)
    {
        var o = new SceneObject(name, detached: true) { _isTemplateRoot = true };
        return o;
    }

    /// <summary>A deep copy at the scene root with the original's pose; its Wake and OnEnabled run before this returns.</summary>
    public static SceneObject Instantiate(SceneObject original) => Copier.Instantiate(original, null, null, null);

    /// <summary>A deep copy at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation) =>
        Copier.Instantiate(original, position, rotation, null);

    /// <summary>A deep copy under a parent, keeping the original's local pose.</summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject parent) => Copier.Instantiate(original, null, null, parent);

    /// <summary>Destroys an object and everything below it: it leaves lookups at once and is torn down at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || !obj.Alive) return;
        obj.MarkDestroyed();
        World.QueueDestroy(obj);
    }

    /// <summary>Destroys one component.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || !component.IsAlive) return;
        component.MarkDestroyed();
        World.QueueDestroy(component);
    }

    /// <summary>Moves a root object to the persistent root so that it outlives scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        obj.EnsureAlive();
        if (obj.Scene == null) throw new InvalidOperationException("A template cannot be kept across loads.");
        if (obj.Parent != null) obj.SetParent(null);
        if (obj.Scene.IsPersistent) return;
        obj.Scene.Roots.Remove(obj);
        obj.Scene = World.Persistent;
        World.Persistent.Roots.Add(obj);
        obj.SetSceneRecursive(World.Persistent);
    }

    // ----- engine internals -----

    internal static SceneObject CreateDetached(string name) => new(name, detached: true);

    internal void CopyStateFrom(SceneObject original)
    {
        Tag = original.Tag;
        Layer = original.Layer;
        _activeSelf = original._activeSelf;
        Transform.LocalPosition = original.Transform.LocalPosition;
        Transform.LocalRotation = original.Transform.LocalRotation;
        Transform.LocalScale = original.Transform.LocalScale;
    }

    internal void AddCopiedComponent(Component c)
    {
        c.Owner = this;
        _components.Add(c);
    }

    internal void AddCopiedChild(SceneObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    /// <summary>Places a freshly copied detached tree into the scene (or under a parent) without running any hook.</summary>
    internal void PlaceCopy(SceneObject? parent)
    {
        if (parent != null) AttachTo(parent);
        else
        {
            Scene = World.CreationScene;
            Scene.Roots.Add(this);
            SetSceneRecursive(Scene);
        }
    }

    internal void EnsureAlive()
    {
        if (!Alive && !World.TearingDown) throw new InvalidOperationException($"The object '{Name}' has been destroyed.");
    }

    private void AttachTo(SceneObject parent)
    {
        parent.EnsureAlive();
        Parent = parent;
        parent._children.Add(this);
        SetSceneRecursive(parent.Scene);
    }

    internal void Detach()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else Scene?.Roots.Remove(this);
    }

    private void SetSceneRecursive(GameScene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    private bool ShouldBeActive()
    {
        if (!Alive || !_activeSelf || _isTemplateRoot) return false;
        if (Parent != null) return Parent._activeInHierarchy && Parent.Alive;
        return Scene is { Suspended: false };
    }

    /// <summary>Brings the hierarchy-active state (and the hooks that go with it) up to date below this object.</summary>
    internal void Refresh()
    {
        var should = ShouldBeActive();
        if (should == _activeInHierarchy) return;
        if (should) Activate();
        else Deactivate();
    }

    private void Activate()
    {
        _activeInHierarchy = true;
        var comps = _components.ToArray();
        foreach (var c in comps)
        {
            if (!c.Alive) continue;
            if (!c.Woken) c.WakeNow();
            if (!_activeInHierarchy || !Alive) return;
            if (c.Enabled && c.Alive) c.EnableNow();
            if (!_activeInHierarchy || !Alive) return;
        }
        foreach (var child in _children.ToArray())
        {
            if (!_activeInHierarchy || !Alive) return;
            if (child.Parent == this) child.Refresh();
        }
    }

    private void Deactivate()
    {
        _activeInHierarchy = false;
        foreach (var c in _components.ToArray())
        {
            Routines.StopAll(c);
            if (c.Alive) c.DisableNow();
        }
        foreach (var child in _children.ToArray())
            if (child.Parent == this) child.Refresh();
    }

    internal void MarkDestroyed()
    {
        Alive = false;
        foreach (var c in _components) c.MarkDestroyed();
        foreach (var child in _children) child.MarkDestroyed();
    }

    /// <summary>Runs the disable and destroy hooks of a destroyed tree and removes it from the scene.</summary>
    internal void TearDown()
    {
        if (TornDown) return;
        CallDisable(this);
        CallDestroyed(this);
        Detach();

        static void CallDisable(SceneObject o)
        {
            if (o._activeInHierarchy)
            {
                o._activeInHierarchy = false;
                foreach (var c in o._components) c.DisableNow();
            }
            foreach (var child in o._children) CallDisable(child);
        }

        static void CallDestroyed(SceneObject o)
        {
            o.TornDown = true;
            foreach (var c in o._components)
            {
                if (c.Woken) c.DestroyedNow();
                World.Unregister(c);
            }
            foreach (var child in o._children) CallDestroyed(child);
        }
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Visits this object and its live descendants depth first; stops when the visitor returns true.</summary>
    internal bool Visit(Func<SceneObject, bool> visitor, bool activeOnly)
    {
        if (!Alive || (activeOnly && !_activeInHierarchy)) return false;
        if (visitor(this)) return true;
        for (var i = 0; i < _children.Count; i++)
            if (_children[i].Visit(visitor, activeOnly)) return true;
        return false;
    }

    public override string ToString() => Name;
}
