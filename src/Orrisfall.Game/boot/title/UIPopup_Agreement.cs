/*
 * Keeps the confirm button and the agree-to-all toggle in step with the two document toggles,
 * which alone decide whether the player agrees. A change to either document runs Refresh, while
 * the agree-to-all toggle writes both through SetBoth. Accept stores the answer on the device and
 * passes ReadyToStart to the callback from Set.
 */
namespace Orrisfall.Game;

/// <summary>Asks a new player to accept the terms and the privacy policy. Only the device remembers the answer.</summary>
[Popup(PopupType.Agreement)]
public sealed class UIPopup_Agreement : DialogPopup
{
    private Toggle toggleAgreetoAllNew = null!;
    private Toggle toggleAgreeTOSNew = null!;
    private Toggle toggleAgreePPNew = null!;
    private Button btnDetailTOS = null!;
    private Button btnDetailPP = null!;
    private Button btnConfirm = null!;
    private Action<UIPopup_TitleTop.LoadingState>? actionCB;

    private bool AgreesToBoth => toggleAgreeTOSNew.Value && toggleAgreePPNew.Value;

    public void Set(Action<UIPopup_TitleTop.LoadingState> callback) => actionCB = callback;

    /// <summary>
    /// Each showing starts with nothing agreed, whatever was ticked before.
    /// </summary>
    protected override void OnEnable() => SetBoth(false);

    protected override void Bind()
    {
        toggleAgreeTOSNew.Changed = toggleAgreePPNew.Changed = _ => Refresh();
        // Refresh writes this toggle too, so a value that already matches the pair is ignored.
        // Otherwise, clearing one document could set this toggle to false and so clear the other
        // document as well.
        toggleAgreetoAllNew.Changed = all =>
        {
            if (all != AgreesToBoth)
                SetBoth(all);
        };
        btnDetailTOS.Clicked = () => ShowPage(BuildSettings.TermsUrl);
        btnDetailPP.Clicked = () => ShowPage(BuildSettings.PrivacyUrl);
        btnConfirm.Clicked = Accept;
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_TOS_PP",
            out btnClose,
            Kit.Well(
                Document(out toggleAgreeTOSNew, "label_Terms_of_Service", out btnDetailTOS),
                Document(out toggleAgreePPNew, "label_Privacy_Policy", out btnDetailPP),
                Kit.Divider(),
                Kit.CheckBox(out toggleAgreetoAllNew, "label_Agree_to_All")
            ),
            Kit.Buttons(Kit.PrimaryButton(out btnConfirm, "word_ok2"))
        );

    private static Node Document(out Toggle agree, string key, out Button detail) =>
        Kit.Row(Kit.CheckBox(out agree, key).Grow(), Kit.SmallButton(out detail, "label_detail_view"));

    /// <summary>In the system's browser.</summary>
    private static void ShowPage(string url) => Runtime.Host.OpenUrl(url);

    private void SetBoth(bool agreed)
    {
        toggleAgreeTOSNew.Value = toggleAgreePPNew.Value = agreed;
        // Needed even when neither value changes, as when both are already off, so that the button
        // and the third toggle still match.
        Refresh();
    }

    private void Refresh() => btnConfirm.IsEnabled = toggleAgreetoAllNew.Value = AgreesToBoth;

    private void Accept()
    {
        // Stored before the callback, so the answer is already kept when the title moves on.
        Prefs.SetInt(DeviceKeys.TermsAccepted, 1);
        actionCB?.Invoke(UIPopup_TitleTop.LoadingState.ReadyToStart);
        ClosePopup();
    }
}
