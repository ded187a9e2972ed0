namespace Orrisfall.Widgets;

/// <summary>
/// A piece of a layout under construction: one real object with its widget, not yet in the world. Every method
/// changes it and returns it, so that they chain.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private bool isAligned;
    private Surface? ownSurface;

    public Node(Widget widget, string? name = null) =>
        Widget = SceneObject.Template(name ?? widget.GetType().Name).Add(widget);

    public Widget Widget { get; }
    public SceneObject Object => Widget.Object;

    private Arrangement Arrangement => Widget.Arrangement ??= new StackArrangement();

    /// <summary>
    /// Makes this the layout of <paramref name="root"/>, and names each object after the field that holds it in any of
    /// the root's components. The root takes the size of the layout, or that of its panel if it has one.
    /// </summary>
    public void Build(SceneObject root)
    {
        var frame = root.GetOrAdd<Widget>();
        frame.Arrangement ??= new StackArrangement();
        if (Widget.Rules.FillsWidth)
            frame.Rules.MinWidth = InterfaceRoot.DesignSize.X;
        if (Widget.Rules.FillsHeight)
            frame.Rules.MinHeight = InterfaceRoot.DesignSize.Y;
        Widget.Rules.IsComposed = true;
        Object.SetParent(root);
        foreach (var each in Object.Tree())
            each.Layer = root.Layer;
        On(Surface.Dark);
        FieldNames.Apply(root);
        Reflow.Subtree(root);
    }

    /// <summary>Builds it as a template of its own, for a static <see cref="TemplateAttribute"/> method.</summary>
    public SceneObject ToTemplate(string name)
    {
        var root = SceneObject.Template(name);
        Build(root);
        return root;
    }

    /// <summary>Adds children: to the flow of a row, column or grid, and otherwise on top of it.</summary>
    public Node With(params IEnumerable<Node> added)
    {
        _ = Arrangement;
        foreach (var child in added)
        {
            child.Widget.Rules.IsComposed = true;
            child.Object.SetParent(Object);
            children.Add(child);
            if (ownSurface is { } surface)
                child.On(surface);
        }
        return this;
    }

    /// <summary>Hands out its object, for a <c>go…</c> or <c>tsm…</c> field.</summary>
    public Node Out(out SceneObject sceneObject)
    {
        sceneObject = Object;
        return this;
    }

    /// <summary>Hands out its first component of a type: its own, or else one below it.</summary>
    public Node Out<T>(out T component)
        where T : Component
    {
        component = Find<T>();
        return this;
    }

    /// <summary>Adds a component.</summary>
    public Node Add(Component component)
    {
        Object.Add(component);
        return this;
    }

    /// <summary>Adds a new component and hands it out.</summary>
    public Node Add<T>(out T component)
        where T : Component, new() => Add(component = new());

    /// <summary>Adjusts its first component of a type, for what no other method covers.</summary>
    public Node Set<T>(Action<T> adjust)
        where T : Component
    {
        adjust(Find<T>());
        return this;
    }

    /// <summary>Names an object that no field holds.</summary>
    public Node Named(string name)
    {
        Object.Name = name;
        return this;
    }

    /// <summary>Starts hidden. A hidden child takes no room.</summary>
    public Node Hidden()
    {
        Object.SetActive(false);
        return this;
    }

    /// <summary>Tells the text and lines in it what they lie on. The kit's own surfaces do so themselves.</summary>
    public Node On(Surface surface)
    {
        ownSurface ??= surface;
        foreach (var widget in Object.GetAllInChildren<Widget>(includeInactive: true))
            widget.LieOn(surface);
        return this;
    }

    public Node Tint(Color color) => Set<Widget>(widget => widget.Color = color);

    public Node Alpha(float alpha) => Set<Widget>(widget => widget.Alpha = alpha);

    public Node Depth(int depth) => Set<Widget>(widget => widget.Depth = depth);

    public Node FontSize(float size) => Set<Label>(label => label.FontSize = size);

    /// <summary>Lets a one-line text style break into lines.</summary>
    public Node Wrap() => Set<Label>(label => label.Wraps = true);

    /// <summary>Stops touches from reaching what is behind it.</summary>
    public Node Blocking() => Set<Widget>(widget => widget.Hittable = true);

    /// <summary>Makes all of it a button.</summary>
    public Node Tappable(out Button button) => Tappable<Button>(out button);

    public Node Tappable<T>(out T button)
        where T : Button, new()
    {
        // Large things give less, so that their edges move about as far as a button's.
        const float LargeGive = 0.98f;
        var isSmall = Widget.Rules.Width < InterfaceRoot.DesignSize.X / 2;
        return Blocking().Add(button = isSmall ? new T() : new T { PressedScale = LargeGive });
    }

    /// <summary>Puts every toggle in it into one group.</summary>
    public Node Exclusive()
    {
        var group = new ToggleGroup();
        foreach (var toggle in Object.GetAllInChildren<Toggle>(includeInactive: true))
            toggle.Group ??= group;
        return this;
    }

    /// <summary>Gives it a panel, which can fade it as a whole and, with a depth, lift it over other panels.</summary>
    public Node WithPanel(out Panel panel, int? depth = null)
    {
        var own = panel = depth is { } value ? new() { Depth = value } : new();
        Widget.Arranged += () => own.Region = Widget.LocalRect;
        return Add(own);
    }

    /// <summary>Cuts off whatever reaches beyond it.</summary>
    public Node Clipped()
    {
        WithPanel(out var panel);
        panel.Clips = panel.StaysInline = true;
        return this;
    }

    private T Find<T>()
        where T : Component =>
        Object.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The layout node \"{Object.Name}\" has no {typeof(T).Name}.");
}
