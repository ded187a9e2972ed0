namespace Orrisfall.Widgets;

/// <summary>Something to operate. With all under it, it gives when pressed and turns grey when disabled.</summary>
public abstract class Control : Component, IPressHandler
{
    private const float PressedBrightness = 0.86f;
    private const float DisabledBrightness = 0.9f;
    private const float GiveSpeed = 14;

    /// <summary>How far in it is pushed, from 0 to 1.</summary>
    private float give;

    /// <summary>A disabled control still stops touches, but tells nobody of them.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The scale that it gives way to; 1 keeps it still.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>The widget on its object.</summary>
    public Widget Widget => Object.Require<Widget>();

    public virtual void OnPress(bool isDown)
    {
        if (!isDown || !IsActiveAndEnabled)
            return;
        StopAllRoutines();
        StartRoutine(Give());
    }

    protected override void OnEnable()
    {
        Get<Widget>()?.Hittable = true;
        give = 0;
        ShowState();
    }

    private IEnumerator Give()
    {
        do
        {
            var isDown = Pointer.Current is { CanClick: true } touch && touch.Pressed == Object && touch.Over == Object;
            give = isDown ? 1 : MathX.MoveTowards(give, 0, GiveSpeed * Time.UnscaledDelta);
            ShowState();
            yield return null;
        } while (give > 0 || Pointer.Current?.Pressed == Object);
    }

    private void ShowState()
    {
        var brightness = IsEnabled
            ? MathX.Lerp(1, PressedScale == 1 ? 1 : PressedBrightness, give)
            : DisabledBrightness;
        Object?.Get<Widget>()?.Emphasis = new(MathX.Lerp(1, PressedScale, give), brightness, !IsEnabled);
    }
}
