/*
 * Shows one calendar day: its reward, the count and a mark once received. UIPopup_LoginBonus28day
 * runs Set for each slot in turn and waits for it, so the pictures load one after another. The
 * reward stored by Set also decides what a tap opens.
 */
namespace Orrisfall.Game;

/// <summary>One day of the login calendar.</summary>
public sealed class LoginBonus28DaySlot : View
{
    private const float Side = 72;

    private Button btnIcon = null!;
    private Sprite spriteIcon = null!;
    private Label labelCount = null!;
    private SceneObject goReceived = null!;
    private Reward reward;

    public bool IsReceived => goReceived.IsActive;

    /// <summary>Ends when the picture has loaded.</summary>
    public IEnumerator Set(List<Reward> rewards, bool isReceived)
    {
        // A day that pays nothing keeps the slot as it stands.
        if (rewards.Count == 0)
            yield break;

        goReceived.SetActive(isReceived);
        // Only the first reward of the day is shown, and a tap opens the detail of that same one.
        reward = rewards[0];
        labelCount.Text = $"X{reward.Count}";
        // Equipment and items have separate icon loaders; a unit uses neither, so Set ends without
        // loading a picture.
        if (reward.Type == MissionContentsType.equipment)
            yield return ItemIconManager.SetEquipmentIconAsync(spriteIcon, reward.Id);
        else if (reward.Type != MissionContentsType.unit)
            yield return ItemIconManager.SetItemIconAsync(spriteIcon, reward.Id);
    }

    protected override void OnCreate()
    {
        btnIcon.SetEventOnClick(EventDetail);
        btnIcon.SoundOK();
    }

    protected override Node Layout() =>
        Kit.Frame(
                Chrome.Tile,
                Kit.Image(out spriteIcon, "", 56).At(0, 9),
                Kit.Text(out labelCount, IconLook.SmallStyle).Width(Side - 2).Pin(Anchor.Bottom, 0, 3),
                Kit.Cover(out goReceived, Kit.Image(Chrome.Tick, 48).PopIn())
            )
            .Size(Side, 86)
            .Tappable(out btnIcon)
            .On(Surface.Light);

    private void EventDetail()
    {
        // A unit opens no detail, and neither does an item whose id is 0.
        if (reward.Type == MissionContentsType.equipment)
            GlobalUtils.cbTabEquipmentDetail(reward.Id);
        else if (reward.Type != MissionContentsType.unit && reward.Id != 0)
            GlobalUtils.cbTabItemDetail(reward.Id);
    }
}
