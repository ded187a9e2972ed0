namespace Orrisfall.Game;

/// <summary>The music, effect and voice sliders, which store the account's volumes as they move, or, held on release,
/// only when a drag ends; their buttons store at once either way.</summary>
public sealed class VolumeSliders(bool storesOnRelease = false)
{
    private const float StepSize = 0.1f;

    private readonly Slider[] sliders = new Slider[3];
    private readonly Action<float>[] stores =
    [
        volume => Account.setBGM_Volume(volume),
        volume => Account.setEff_Volume(volume),
        volume => Account.setTalk_Volume(volume),
    ];

    public enum Channel
    {
        Music,
        Effects,
        Voice,
    }

    public Node[] Rows(string musicKey, string effectsKey) =>
        [
            Row(Channel.Music, "Music", Icon.Music, musicKey),
            Row(Channel.Effects, "Effects", Icon.Sound, effectsKey),
            Row(Channel.Voice, "Voice", Icon.Chat, "word_talk_sound"),
        ];

    public void Load() =>
        (sliders[0].Value, sliders[1].Value, sliders[2].Value) = (
            Account.fBGM_Volume,
            Account.fEff_Volume,
            Account.fTalk_Volume
        );

    /// <summary>Moves one slider a step; held on release, it stores the new value at once. A step at either end
    /// stores that end again.</summary>
    public void Step(Channel channel, int direction)
    {
        sliders[(int)channel].Value += direction * StepSize;
        if (storesOnRelease)
            Store(channel);
    }

    /// <summary>Stores one slider's value as the account's volume.</summary>
    public void Store(Channel channel) => stores[(int)channel](sliders[(int)channel].Value);

    private Node Row(Channel channel, string name, Icon icon, string key)
    {
        var stepper = Kit.Stepper(out var minus, out Slider slider, out var plus);
        (minus.Object.Name, slider.Object.Name, plus.Object.Name) = (
            $"btn{name}Minus",
            $"slider{name}",
            $"btn{name}Plus"
        );
        minus.Clicked = () => Step(channel, -1);
        plus.Clicked = () => Step(channel, 1);
        if (storesOnRelease)
            slider.DragFinished = () => Store(channel);
        else
            slider.Changed = stores[(int)channel];
        sliders[(int)channel] = slider;
        return Kit.Column(Kit.Row(Kit.Image(icon), Kit.Text(key)).Left(), stepper).Gap(4);
    }
}
