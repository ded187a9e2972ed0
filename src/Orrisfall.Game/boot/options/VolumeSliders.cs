namespace Orrisfall.Game;

/// <summary>The music, effect and voice sliders, which store the account's volumes as they move, or, held on release,
/// only when a drag ends; their buttons store at once either way.</summary>
public sealed class VolumeSliders(bool storesOnRelease = false)
{
    private const float StepSize = 0.1f;

    private Slider music = null!;
    private Slider effects = null!;
    private Slider voice = null!;

    public Node[] Rows(string musicKey, string effectsKey) =>
        [
            Row(out music, "Music", Icon.Music, musicKey, volume => Account.setBGM_Volume(volume)),
            Row(out effects, "Effects", Icon.Sound, effectsKey, volume => Account.setEff_Volume(volume)),
            Row(out voice, "Voice", Icon.Chat, "word_talk_sound", volume => Account.setTalk_Volume(volume)),
        ];

    public void Load() =>
        (music.Value, effects.Value, voice.Value) = (Account.fBGM_Volume, Account.fEff_Volume, Account.fTalk_Volume);

    private Node Row(out Slider shown, string name, Icon icon, string key, Action<float> store)
    {
        var stepper = Kit.Stepper(out var minus, out Slider slider, out var plus);
        (minus.Object.Name, slider.Object.Name, plus.Object.Name) = (
            $"btn{name}Minus",
            $"slider{name}",
            $"btn{name}Plus"
        );
        minus.Clicked = () => Step(-StepSize);
        plus.Clicked = () => Step(StepSize);
        if (storesOnRelease)
            slider.DragFinished = () => store(slider.Value);
        else
            slider.Changed = store;
        shown = slider;
        return Kit.Column(Kit.Row(Kit.Image(icon), Kit.Text(key)).Left(), stepper).Gap(4);

        // A step at either end stores that end again.
        void Step(float by)
        {
            slider.Value += by;
            if (storesOnRelease)
                store(slider.Value);
        }
    }
}
