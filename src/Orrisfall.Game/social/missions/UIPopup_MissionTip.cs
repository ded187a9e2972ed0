/*
 * Shows one of two tips, each a picture with a text, and leads to the mission screen on OK. Set
 * picks the tip by a number that starts at 1, while the arrays start at 0.
 */
namespace Orrisfall.Game;

/// <summary>Tells a new player what missions are good for, and offers the way there.</summary>
[Popup(PopupType.MissionTip)]
public sealed class UIPopup_MissionTip : ConfirmPopup
{
    private static readonly string[] Descriptions = ["label_unit_mission_desc01", "label_unit_mission_desc02"];

    /// <summary>
    /// Sized by Descriptions but filled slot by slot in Layout, so a third text also needs a third
    /// picture there, or Set meets a null.
    /// </summary>
    private readonly SceneObject[] goImage = new SceneObject[Descriptions.Length];
    private Label labelDesc = null!;
    private Button btnCancel = null!;

    /// <param name="type">1 for the tip about rewards, 2 for the one about raising units.</param>
    public void Set(int type)
    {
        foreach (var (index, image) in goImage.Index())
            image.SetActive(type == index + 1);
        // Type 2 reads index 1. A type such as 0 or 3 finds no key, so both pictures are hidden
        // and the label keeps its text.
        if (Descriptions.ElementAtOrDefault(type - 1) is { } key)
            labelDesc.Text = SystemString.Get(key);
    }

    protected override void Bind()
    {
        base.Bind();
        // The button is private to this class, so base.Bind cannot wire it.
        btnCancel.SetEventOnClick(EventClose);
        btnCancel.SoundCancel();
    }

    protected override void EventOK()
    {
        ClosePopup();
        Screens.Set(ScreenState.Mission);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_unit_mission_title",
            out btnClose,
            Kit.Showcase(
                Kit.Row(
                    Leads(Icon.Mission, Icon.ChestOpen).Out(out goImage[0]),
                    Leads(Icon.LevelUp, Icon.Stone).Out(out goImage[1])
                )
            ),
            Kit.Text(out labelDesc, TextStyle.Body),
            Kit.Buttons(
                Kit.SecondaryButton(out btnCancel, "word_cancel"),
                Kit.PrimaryButton(out btnOK, "label_goto_mission")
            )
        );

    private static Node Leads(Icon from, Icon to) =>
        Kit.Row(Kit.Image(from, 120), Kit.Image(Icon.ArrowRight, 48).Tint(Theme.Amber), Kit.Image(to, 140)).Gap(20);
}
