namespace Orrisfall.Game;

/// <summary>The base of the panes that a screen switches between.</summary>
public abstract class UIContent : View
{
    /// <summary>The depth just above the panel two levels up, where a screen keeps the panel of its panes.</summary>
    public int Panel_Depth => (Object.Parent?.Parent?.Get<Panel>()?.Depth ?? 0) + 1;

    public virtual void setEnable(object? argument = null) => SetActive(true);

    public virtual void setDisable() => SetActive(false);

    public virtual IEnumerator coRefreshContent()
    {
        yield return null;
    }

    /// <summary>Runs <see cref="coRefreshContent"/> with input blocked.</summary>
    public void RefreshContent() => TransparentLoading.Process(true, coRefreshContent());
}
