using System.Numerics;

namespace Miravendol.Runtime.Core;

/// <summary>
/// An object on a screen: a rectangle with a transform, a place in the tree and a set of components.
/// Coordinates are x right, y up, in reference-canvas pixels; a node's local position places its pivot in
/// its parent's space. Structural changes are safe at any time: the runtime only iterates copies, and
/// destruction waits for the end of the frame.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _destroyed;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = string.Empty;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The engine this node runs in; null while it is not part of a running tree.</summary>
    public GameRuntime? Runtime { get; private set; }

    public Vector2 LocalPosition { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Width and height in reference pixels (before scale).</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the local position sits inside the rectangle, 0..1 from the bottom-left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Tint applied to this node's own visuals.</summary>
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Opacity; multiplies down the tree (a parent at 0.5 halves all its children).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// 0 draws in tree order within the parent's layer. Any other value makes this subtree its own layer:
    /// layers draw in ascending order, so a higher number lifts the subtree above lower ones.
    /// </summary>
    public int SortOrder { get; set; }

    /// <summary>Survives screen loads (moved to the runtime's persistent roots when its screen goes).</summary>
    public bool Persistent { get; set; }

    /// <summary>True once <see cref="Destroy"/> was called on this node or an ancestor.</summary>
    public bool IsDestroyed => _destroyed;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
                if (!n._activeSelf) return false;
            return true;
        }
    }

    /// <summary>Opacity after multiplying every ancestor's alpha.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = 1f;
            for (var n = this; n is not null; n = n.Parent) a *= n.Alpha;
            return a;
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale)
        * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Local space to canvas space (row vectors: <c>Vector2.Transform(p, WorldMatrix)</c>).</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => Parent is null ? LocalPosition : Vector2.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            LocalPosition = Matrix3x2.Invert(Parent.WorldMatrix, out var inverse)
                ? Vector2.Transform(value, inverse)
                : value;
        }
    }

    /// <summary>The node's rectangle in its own space: bottom-left corner and size.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var min = -Pivot * Size;
            return (min, min + Size);
        }
    }

    /// <summary>True when a canvas point falls inside this node's (transformed) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool before = ActiveInHierarchy;
        _activeSelf = active;
        if (before != ActiveInHierarchy) RefreshLiveInSubtree();
    }

    /// <summary>Adds a child at the end of this node's children.</summary>
    public Node AddChild(Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(this);
        return child;
    }

    /// <summary>Creates an empty child node.</summary>
    public Node CreateChild(string name) => AddChild(new Node(name));

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (at the end of its children). With
    /// <paramref name="keepWorldPosition"/> the node stays where it is on the canvas. A null parent puts a
    /// running node at the top of the current screen.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent is null && Runtime is { } rt && rt.Screens.Root != this && !rt.IsRoot(this))
            parent = rt.Screens.Root;
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");

        var world = WorldPosition;
        bool wasActive = ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPosition) WorldPosition = world;
        if (parent?._destroyed == true) MarkDestroyed();

        var runtime = parent?.Runtime ?? Runtime;
        if (parent?.Runtime is { } newRuntime && Runtime != newRuntime) Attach(newRuntime);
        else if (runtime is not null && wasActive != ActiveInHierarchy) RefreshLiveInSubtree();
    }

    /// <summary>Moves this node to be the last (front-most) of its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    /// <summary>Moves this node to be the first (back-most) of its siblings.</summary>
    public void SetAsFirstSibling()
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Node is not null) throw new InvalidOperationException($"{component} is already attached.");
        if (_destroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Node = this;
        _components.Add(component);
        Runtime?.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>Adds every live component of type T on this node to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>The first component of type T on this node or below it, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        if (GetComponent<T>() is { } own) return own;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        for (int i = 0; i < _children.Count; i++) _children[i].GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Finds a descendant by a '/'-separated path of child names, e.g. "panel/ok_button".</summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            for (int i = 0; i < node._children.Count; i++)
                if (node._children[i].Name == part && !node._children[i]._destroyed) { next = node._children[i]; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first node with the given tag here or below, depth first; inactive ones only when asked.</summary>
    public Node? FindWithTag(string tag, bool includeInactive = false)
    {
        if (_destroyed || (!includeInactive && !_activeSelf)) return null;
        if (Tag == tag) return this;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].FindWithTag(tag, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Destroys this node and everything below it at the end of the frame. From now on its components get
    /// no calls and its routines and tweens no longer run.
    /// </summary>
    public void Destroy()
    {
        if (_destroyed) return;
        MarkDestroyed();
        if (Runtime is { } runtime) runtime.QueueDestroy(this);
        else TearDownDetached();
    }

    public override string ToString() => Name;

    private void MarkDestroyed()
    {
        _destroyed = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDestroyed();
    }

    private void TearDownDetached()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Joins this subtree to a running engine: every component is created, top down.</summary>
    private void Attach(GameRuntime runtime)
    {
        Runtime = runtime;
        for (int i = 0; i < _components.Count; i++) runtime.Register(_components[i]);
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].Runtime != runtime) _children[i].Attach(runtime);
    }

    /// <summary>Makes this node a root of <paramref name="runtime"/> (screen root or persistent root).</summary>
    internal void AttachAsRoot(GameRuntime runtime)
    {
        Parent?._children.Remove(this);
        Parent = null;
        if (Runtime != runtime) Attach(runtime);
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private void RefreshLiveInSubtree()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].RefreshLive();
        for (int i = 0; i < _children.Count; i++) _children[i].RefreshLiveInSubtree();
    }

    /// <summary>Tears down the components of this subtree, top down.</summary>
    internal void TearDownSubtree()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].TearDown();
        for (int i = 0; i < _children.Count; i++) _children[i].TearDownSubtree();
    }
}
