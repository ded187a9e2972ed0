/*
 * Shows one of four illustrated tips and reports back when it is closed. The layout builds a page
 * for every tip up front, and Set then picks the title and leaves just the matching page active.
 * The OK button, the close button and the back key share one closing path, which calls the waiting
 * step, sends the tip's analytics event if it has one, and closes the popup.
 */
namespace Orrisfall.Game;

/// <summary>Explains one feature with a picture, and tells the step that opened it when it has been read.</summary>
[Popup(PopupType.TutorialTip)]
public sealed class UIPopup_TutorialTip : DialogPopup
{
    /// <summary>By <see cref="TipType"/>.</summary>
    private static readonly Tip[] Tips =
    [
        new("intro", [Icon.Units, Icon.Castle, Icon.Notice], null),
        new("inspection", [Icon.Hand, Icon.Heart, Icon.Build], "Tutorial_07_Popup1"),
        new("facility", [Icon.Build, Icon.Hourglass, Icon.Gold], null),
        new("fruit", [Icon.Battle, Icon.ChestOpen, Icon.LevelUp], "Tutorial_17_Popup3"),
    ];

    /// <summary>
    /// Filled by the layout in the order of Tips, so Set must come after the layout.
    /// </summary>
    private readonly SceneObject[] goTip = new SceneObject[Tips.Length];
    private Label labelTitle = null!;
    private Button btnOk = null!;
    private TipType currentTip;
    private Action<int>? callback;

    /// <summary>
    /// The values are indexes into Tips, so both must keep the same order and length: fruit is 3
    /// and picks the fourth tip, while welcome picks the one named "intro".
    /// </summary>
    public enum TipType
    {
        welcome,
        inspection,
        facility,
        fruit,
    }

    public void Set(TipType type, Action<int>? cb)
    {
        (currentTip, callback) = (type, cb);
        labelTitle.Text = Text(Tips[(int)type].Key("title"));
        foreach (var (index, panel) in goTip.Index())
            panel.SetActive(index == (int)type);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.Column(Tips.Select((tip, index) => Page(tip).Out(out goTip[index]))),
            Kit.Buttons(Kit.PrimaryButton(out btnOk, "word_ok"))
        );

    protected override void Bind() => btnOk.SetEventOnClick(EventOk);

    /// <summary>The OK button does what the close button does.</summary>
    private void EventOk() => EventClose();

    /// <summary>The back key comes here too: a step waiting for the tip would otherwise never go on.</summary>
    protected override void EventClose()
    {
        // The callback is cleared before it is called, so closing again, even from inside the
        // callback, cannot report the same reading twice.
        var read = callback;
        callback = null;
        read?.Invoke(0);
        if (Tips[(int)currentTip].Report is { } report)
            GlobalUtils.SendSingular(report);
        ClosePopup();
    }

    /// <summary>
    /// Reads exactly three steps: a tip with fewer icons would throw while the layout is built.
    /// </summary>
    private static Node Page(Tip tip) =>
        Kit.Column(
            Kit.DarkWell(
                    Kit.Row(
                            Step(tip, 0),
                            Kit.Image(Icon.ArrowRight, 28),
                            Step(tip, 1),
                            Kit.Image(Icon.ArrowRight, 28),
                            Step(tip, 2)
                        )
                        .Gap(0)
                )
                .Padding(8, 22),
            Kit.Text(tip.Key("contents"), TextStyle.Body)
        );

    /// <summary>
    /// The index counts from zero but the text keys from one: index 2 of "fruit" reads
    /// "label_tutorial_tip_fruit_step3" and passes 0.3 to PopIn.
    /// </summary>
    private static Node Step(Tip tip, int index) =>
        Kit.Column(
                Kit.Stack(Kit.Glow(150).At(0, 0), Kit.Image(tip.Steps[index], 100).At(0, 0).PopIn(0.15f * index))
                    .Height(110),
                Kit.Text(tip.Key($"step{index + 1}"), TextStyle.Small)
            )
            .Gap(4)
            .Width(144);

    /// <param name="Report">The analytics event of its closing.</param>
    private sealed record Tip(string Name, Icon[] Steps, string? Report)
    {
        public string Key(string part) => $"label_tutorial_tip_{Name}_{part}";
    }
}
