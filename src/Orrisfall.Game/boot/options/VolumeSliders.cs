namespace Orrisfall.Game;

/// <summary>The music, effect and voice sliders, which store the account's volumes as they move.</summary>
public sealed class VolumeSliders
{
    private const float Step = 0.1f;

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

    private static Node Row(out Slider shown, string name, Icon icon, string key, Action<float> store)
    {
        var stepper = Kit.Stepper(out var minus, out Slider slider, out var plus);
        (minus.Object.Name, slider.Object.Name, plus.Object.Name) = (
            $"btn{name}Minus",
            $"slider{name}",
            $"btn{name}Plus"
        );
        minus.Clicked = () => slider.Value -= Step;
        plus.Clicked = () => slider.Value += Step;
        slider.Changed = store;
        shown = slider;
        return Kit.Column(Kit.Row(Kit.Image(icon), Kit.Text(key)).Left(), stepper).Gap(4);
    }
}
