namespace Orrisfall.Game;

/// <summary>Pops a banner in, holds it, squashes it out and hides it. It runs on game time each time it is shown.</summary>
public sealed class UIBattleMotionText : Component
{
    /// <summary>The share of the motion that its way in takes, and its way out.</summary>
    private const float Edge = 0.15f;

    public float time = 0.8f;
    public SceneObject? effectObject;
    public SceneObject? normalScaleObject;
    public SceneObject? anotherScaleObject;
    public AnotherScale anotherScaleType;
    public Widget[] alphaWidgets = [];

    private float delta;

    /// <summary>How the second part moves: against the first, or with it on the way out only.</summary>
    public enum AnotherScale
    {
        Inverse,
        NormalOnlyDestroy,
    }

    public void UpdateAnimation(float value)
    {
        var shown = MathX.Clamp01(value / Edge);
        var swell = (1 - Ease.OutQuad(shown)) * 0.5f;
        var squash = MathX.InverseLerp(1 - Edge, 1, value);

        SetNormalObjectScale(1 + swell + 2 * squash, 1 + swell - squash);
        if (anotherScaleType == AnotherScale.NormalOnlyDestroy)
            SetAnotherObjectScale(1 + 2 * squash, 1 - squash);
        else
            SetAnotherObjectScale(1 - swell - squash, 1 - swell + squash);
        SetAlpha(shown - squash);
    }

    public void SetNormalObjectScale(float scaleX, float scaleY) =>
        normalScaleObject?.LocalScale = new(scaleX, scaleY, 1);

    public void SetAnotherObjectScale(float scaleX, float scaleY) =>
        anotherScaleObject?.LocalScale = new(scaleX, scaleY, 1);

    public void SetAlpha(float alpha)
    {
        foreach (var widget in alphaWidgets)
            widget.Alpha = alpha;
    }

    protected override void OnEnable()
    {
        effectObject?.SetActive(true);
        UpdateAnimation(delta = 0);
    }

    protected override void OnUpdate()
    {
        delta += Time.Delta / time;
        if (delta < 1)
        {
            UpdateAnimation(delta);
            return;
        }
        effectObject?.SetActive(false);
        SetActive(false);
    }
}
