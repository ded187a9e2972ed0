namespace Orrisfall.Widgets;

/// <summary>A control that is on or off: a check box, or in a <see cref="ToggleGroup"/> a tab or a radio button.</summary>
public class Toggle : Control, IClickHandler
{
    /// <summary>Runs once for each change of <see cref="Value"/>, whether by a tap or by code.</summary>
    public Action<bool>? Changed { get; set; }

    /// <summary>Shown only while it is on.</summary>
    public SceneObject? OnMark { get; set; }

    public ToggleGroup? Group { get; set; }

    public bool Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnMark?.SetActive(value);
            Group?.Follow(this);
            // A listener of the toggle that went off may already have changed this one again.
            if (field == value)
                Changed?.Invoke(value);
        }
    }

    /// <summary>The first label on it, if it has one.</summary>
    public Label? Label => Object.GetInChildren<Label>(includeInactive: true);

    void IClickHandler.OnClick() => Value = Group is not null || !Value;
}

/// <summary>Toggles of which at most one is on. A tap never turns that one off.</summary>
public sealed class ToggleGroup
{
    public Toggle? Selected { get; private set; }

    internal void Follow(Toggle changed)
    {
        var previous = Selected;
        if (changed.Value)
            Selected = changed;
        else if (previous == changed)
            Selected = null;
        if (changed.Value && previous != changed && previous?.Group == this)
            previous.Value = false;
    }
}
