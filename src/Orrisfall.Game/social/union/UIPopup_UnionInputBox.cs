namespace Orrisfall.Game;

/// <summary>
/// Founds a union under the typed name, or asks the player of the typed id to join the family. What was typed stays
/// for the next time the box opens.
/// </summary>
[Popup(PopupType.UnionInputBox)]
public sealed class UIPopup_UnionInputBox : DialogPopup
{
    private TextInput inputText = null!;
    private Button btnCreate = null!;
    private Button btnOfficer = null!;
    private Button btnServant = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "label_union_recruit",
            out btnClose,
            Kit.Row(Kit.Image(Icon.Union, 88), Kit.Text("msg_union_input", TextStyle.Body).Left().Grow()).Gap(16),
            // No limit: the box takes ids of up to nineteen digits as well as names, and the server judges a name.
            Kit.Input(out inputText, "label_union_input_hint"),
            Kit.Buttons(
                Kit.SecondaryButton(out btnOfficer, "label_union_ask_officer"),
                Kit.SecondaryButton(out btnServant, "label_union_ask_servant")
            ),
            Kit.Buttons(Kit.PrimaryButton(out btnCreate, "label_union_create")),
            Kit.Text("msg_union_input_later", TextStyle.Note)
        );

    protected override void Bind()
    {
        btnCreate.SetEventOnClick(() => Send(Api.coUnionCreate(inputText.Value)));
        btnOfficer.SetEventOnClick(() => Ask(Api.coUnionOfficerRequest));
        btnServant.SetEventOnClick(() => Ask(Api.coUnionServantRequest));
    }

    /// <summary>Text that is no whole number asks no one, and the box stays as it is.</summary>
    private void Ask(Func<long, IEnumerator> request)
    {
        if (long.TryParse(inputText.Value, out var playerId))
            Send(request(playerId));
    }

    private void Send(IEnumerator request)
    {
        TransparentLoading.Process(true, request);
        ClosePopup();
    }
}
