namespace Orrisfall.Engine;

/// <summary>A named node of the world, with a transform, children and components.</summary>
public sealed partial class SceneObject
{
    private static readonly Stack<List<Component>> spareLists = new();

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isTemplateRoot;
    private bool isBeingDestroyed;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, isTemplate: false) { }

    private SceneObject(string name, SceneObject? parent, bool isTemplate)
    {
        (Name, Parent, isTemplateRoot) = (name, parent, isTemplate);
        Layer = parent?.Layer ?? Layers.Default;
        Link();
        IsActiveInHierarchy = ShouldBeActive;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>One of <see cref="Layers"/>. A new child starts on its parent's.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>This object's own switch; see <see cref="IsActiveInHierarchy"/> for its effect.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether it belongs to a tree that is not in the world.</summary>
    public bool IsTemplate => Root.isTemplateRoot;

    /// <summary>Whether, as a root, it outlives scene loads.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The scene that unloads it while it is a root.</summary>
    internal string Scene { get; set; } = "";

    private bool ShouldBeActive => IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? !isTemplateRoot);

    /// <summary>
    /// Creates the root of a tree that is not in the world: none of its components run, and it may be built on any
    /// thread. Clone it with <see cref="Instantiate"/>, or bring it to life with <see cref="EnterWorld"/>.
    /// </summary>
    public static SceneObject Template(string name) => new(name, null, isTemplate: true);

    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, this) { LocalPosition = localPosition };

    /// <summary>Makes a live copy of this tree. References inside the tree lead to the copy's own objects.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Clone().EnterWorld(parent);

    /// <summary>Copies this tree as a template, to be adjusted before it enters the world.</summary>
    public SceneObject Clone() => Cloner.Clone(this);

    /// <summary>Puts a template's own tree in the world, keeping its local transform.</summary>
    public SceneObject EnterWorld(SceneObject? parent = null)
    {
        Move(parent, asTemplate: false);
        return this;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Moves it to the end of another parent's children, or makes it a root.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || isBeingDestroyed)
            return;
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Move(parent, IsTemplate, keepWorldPose ? (position, rotation, scale) : null);
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a new component whose fields are already set, so that its creation step sees them.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Object != null)
            throw new InvalidOperationException($"The {component.GetType().Name} is already attached.");
        component.Object = this;
        components.Add(component);
        component.Reconcile();
        return component;
    }

    /// <summary>Destroys it and all under it at the end of the frame.</summary>
    public void Destroy() => Updates.DestroyLater(this);

    public void DestroyNow()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        SetActive(false);
        foreach (var component in components.ToArray())
            component.End();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        IsDestroyed = true;
        Unlink();
        Parent = null;
    }

    public override string ToString() => Name;

    internal void Detach(Component component) => components.Remove(component);

    private void Move(SceneObject? parent, bool asTemplate, (Vector3, Quaternion, Vector3)? worldPose = null)
    {
        if (parent != null && parent.IsUnder(this))
            throw new InvalidOperationException($"\"{Name}\" cannot be put under itself.");
        var wasActive = IsActiveInHierarchy;
        Unlink();
        (Parent, isTemplateRoot) = (parent, asTemplate && parent == null);
        Link();
        MarkMoved();
        if (worldPose is { } pose)
            (Position, Rotation, WorldScale) = pose;
        RefreshActivity();
        if (wasActive && IsActiveInHierarchy)
            foreach (var component in GetAllInChildren<Component>())
                component.Run(Component.Step.ParentChanged);
    }

    private void Link()
    {
        if (Parent != null)
            Parent.children.Add(this);
        else if (!isTemplateRoot)
            Scenes.AddRoot(this);
    }

    private void Unlink()
    {
        if (Parent != null)
            Parent.children.Remove(this);
        else if (!isTemplateRoot)
            Scenes.RemoveRoot(this);
    }

    /// <summary>Settles the whole tree's flags first, so that every step that then runs sees the final state.</summary>
    private void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;
        var affected = spareLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(affected);
        foreach (var component in affected)
            component.Reconcile();
        affected.Clear();
        spareLists.Push(affected);
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
