namespace Orrisfall.Game;

/// <summary>Makes a class the template of a screen.</summary>
public sealed class ScreenAttribute(ScreenState state) : TemplateAttribute(PathAttribute.GetPath(state)!);

/// <summary>A full screen. Its object is pooled, so one instance is entered and left many times.</summary>
public abstract class ScreenBase : FullView
{
    /// <summary>The screen has become the current one.</summary>
    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    /// <summary>Runs behind the fade before <see cref="OnEnter"/>: the place for requests and for filling the screen.</summary>
    public virtual IEnumerator OnLoading()
    {
        yield return null;
    }

    /// <summary>Runs when the screen that was laid over this one has gone.</summary>
    public virtual IEnumerator OnPop()
    {
        yield return null;
    }
}
