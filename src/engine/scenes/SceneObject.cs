using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Plumfall.Engine;

/// <summary>A node of a scene: a transform, components and children.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _children = [];
    private Scene? _scene;

    internal SceneObject(string name, bool isUi)
    {
        Name = name;
        Transform = isUi ? new RectTransform(this) : new Transform(this);
    }

    public Transform Transform { get; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Path}' is no UI object: give it a 'rect'.");

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; the names are in <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components as they are now, for a look through them that changes none.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    public Scene Scene => Parent?.Scene ?? _scene ?? Scenes.Active;

    /// <summary>The object's own switch, whatever its parents' say.</summary>
    public bool IsActive { get; internal set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            Parent?._children.Remove(this);
            Parent?._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
        }
    }

    /// <summary>Makes an empty, active object. Under a UI object it is a UI object too.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name, parent?.Transform is RectTransform);
        created.Attach(parent, Scenes.Active);
        created.RefreshActivity();
        return created;
    }

    /// <summary>Runs the creation and enable hooks, or the disable hooks, of the whole subtree inside the call.</summary>
    public void SetActive(bool isActive)
    {
        if (IsActive != isActive && !IsDestroyed)
        {
            IsActive = isActive;
            RefreshActivity();
        }
    }

    /// <summary>Moves the object under another one, or with none to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent != null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"'{Path}' cannot become its own descendant.");
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Attach(parent, Scene);
        if (keepWorldPose)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            Transform.Scale = scale;
        }

        RefreshActivity();
    }

    /// <summary>Makes the object a root of the given scene, with which it is then unloaded.</summary>
    public void MoveToScene(Scene scene)
    {
        SetParent(null);
        Attach(null, scene);
    }

    /// <summary>Lets a root object survive scene loads. A child stays where it is and lives as long as its root.</summary>
    public void KeepAcrossLoads()
    {
        if (Parent == null)
        {
            Attach(null, World.Current.Persistent);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => World.Current.DestroyLater(this);

    /// <summary>Destroys the object after a time in game seconds.</summary>
    public void Destroy(float delay) => DelayedCall.After(delay, Destroy, owner: this);

    /// <summary>Adds a component; on an active object its creation and enable hooks run inside the call.</summary>
    public T Add<T>() where T : Component => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        Component component = AddDormant(type);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) != null;

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this object or below it, in hierarchy order. Inactive children count only on request.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found == null && i < _children.Count; i++)
        {
            found = includeInactive || _children[i].IsActive ? _children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The descendant at a path of child names such as "Head/Ear".</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        foreach (string name in path.Split('/'))
        {
            current = current?._children.Find(child => child.Name == name);
        }

        return current;
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (SceneObject child in _children)
        {
            child.SetLayerRecursively(layer);
        }
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (SceneObject child in _children)
        {
            if (includeInactive || child.IsActive)
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    internal Component AddDormant(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Owner = this;
        component.Traits = ComponentTraits.Of(type);
        _components.Add(component);
        return component;
    }

    /// <summary>Links the object into the tree without running a hook. The scene counts only for a root.</summary>
    internal void Attach(SceneObject? parent, Scene? scene)
    {
        // References outlive destruction, and a late call through one must not bring the object back into a scene.
        if (IsDestroyed)
        {
            (parent, scene) = (null, null);
        }

        Parent?._children.Remove(this);
        _scene?.RootList.Remove(this);
        Parent = parent;
        _scene = parent == null ? scene : null;
        parent?._children.Add(this);
        _scene?.RootList.Add(this);
        Transform.Invalidate();
    }

    internal void RefreshActivity() => World.Current.RefreshActivity([this]);

    /// <summary>Updates the subtree's activity and gathers the components that it changed for.</summary>
    internal void PropagateActivity(List<Component> affected)
    {
        bool isActive = IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? _scene != null);
        if (isActive == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = isActive;
        affected.AddRange(_components);
        foreach (SceneObject child in _children)
        {
            child.PropagateActivity(affected);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActiveInHierarchy = false;
        Transform.IsDestroyed = true;
        World world = World.Current;
        foreach (Component component in _components)
        {
            component.SetLive(false);
            component.IsDestroyed = true;
            world.Discharge(component);
        }

        foreach (SceneObject child in _children)
        {
            child.MarkDestroyed();
        }
    }
}
