namespace Orrisfall.Game;

/// <summary>Switches the bar of the slider on its object to another one while the value is low.</summary>
public sealed class WarningSlider : Component
{
    public Sprite normalSlider = null!;
    public Sprite warningSlider = null!;
    public float WarningValue = 0.3f;

    private Slider? slider;

    protected override void OnCreate()
    {
        slider = Get<Slider>();
        if (slider is null)
            Enabled = false;
        else
            slider.Changed += ChooseBar;
    }

    protected override void OnEnable() => ChooseBar(slider?.Value ?? 1);

    private void ChooseBar(float value)
    {
        var isLow = value <= WarningValue;
        warningSlider.SetActive(isLow);
        normalSlider.SetActive(!isLow);
        slider?.Foreground = isLow ? warningSlider : normalSlider;
    }
}
