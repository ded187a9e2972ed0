/*
 * Fades a banner about a unit quest in, holds it and fades it out, then invokes the callback and
 * closes: 1 + 3 + 1 = 5 seconds in all. Set fills the text and the icon and starts the routine
 * that drives the rest, so no button is needed.
 */
namespace Orrisfall.Game;

/// <summary>Announces a unit quest, and leaves by itself.</summary>
[Popup(PopupType.UnitQuestOpen)]
public sealed class UIPopup_UnitQuestOpen : UIPopup
{
    private const float FadeSeconds = 1;
    private const float HoldSeconds = 3;

    private CharIcon charIcon = null!;
    private Label labelStep = null!;
    private Routine? progress;

    public void Set(Action<int>? callback, int unit_id, int step)
    {
        var unit = Tables.unitList.GetRow(unit_id);
        labelStep.Text = unit == null ? "" : SystemString.Format("label_unitquest_open", unit.name_ja, step);
        charIcon.Set(unit);
        charIcon.SetColliderEnable(false);
        // Two routines would both write the alpha, and the older one would close the popup early,
        // so a repeated Set stops the running one first.
        progress?.Stop();
        progress = StartRoutine(coProgress(callback));
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Band(
                    Kit.Row(Kit.Rays(260).At(0, 0), Kit.Part(out charIcon)),
                    Kit.Text("msg_unit_quest_open", TextStyle.Title),
                    Kit.Text(out labelStep, TextStyle.Accent)
                )
                .Padding(48, 24)
                .FillWidth()
        );

    private IEnumerator coProgress(Action<int>? callback)
    {
        Panel.Alpha = 0;
        yield return GlobalUtils.ProcessDelta(FadeSeconds, done => Panel.Alpha = done);
        yield return Wait.Seconds(HoldSeconds);
        yield return GlobalUtils.ProcessDelta(FadeSeconds, done => Panel.Alpha = 1 - done);
        callback?.Invoke(0);
        ClosePopup();
    }
}
