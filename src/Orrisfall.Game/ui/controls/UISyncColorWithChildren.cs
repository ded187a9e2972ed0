namespace Orrisfall.Game;

/// <summary>Gives the colour of the widget on its object to every widget below it.</summary>
public sealed class UISyncColorWithChildren : Component
{
    private Widget? baseWidget;
    private List<Widget> children = [];

    protected override void OnCreate()
    {
        baseWidget = Get<Widget>();
        children = Object.GetAllInChildren<Widget>(includeInactive: true).FindAll(child => child.Object != Object);
    }

    protected override void OnLateUpdate()
    {
        if (baseWidget is null)
            return;
        foreach (var child in children)
            child.Color = baseWidget.Color;
    }
}
