namespace Orrisfall.Game;

/// <summary>One of the event screen's fixed places for a daily group.</summary>
public sealed class DailyQuestInfo : View
{
    private QuestBanner banner = null!;
    private Button btnDaily = null!;
    private UIStateToggle toggleBadge = null!;
    private SceneObject spriteDisable = null!;

    /// <summary>Shows the place's picture, once, when the screen is made.</summary>
    /// <param name="bannerId">The row of the basic data that names its picture.</param>
    public void InitializeDailyQuestBanner(int bannerId) =>
        banner.SetPicture(GD.SelectLocalizeBanner(Tables.basicdataList[bannerId].value));

    /// <param name="group">Null while none of its groups is held.</param>
    public void SetDailyQuestSlot(List<QuestBase>? group, Action<List<QuestBase>> onSelect)
    {
        var first = group?[0].Base;
        banner.SetName(first?.limited_type_name ?? "");
        if (first != null)
            banner.CheckServerEvent(first);
        spriteDisable.SetActive(group == null);
        var hasPlays = group?.Exists(quest => quest.PlayerQuest is { max_daily_limit_count: > 0, PlaysLeft: > 0 });
        toggleBadge.SetToggleState(hasPlays == true ? 1 : 0);
        btnDaily.Widget.Hittable = group != null;
        btnDaily.Clicked = () => onSelect(group!);
    }

    /// <summary>Covers the place while its groups are read again: no badge, no bonus, no touch.</summary>
    public void ResetDailyQuestSlot()
    {
        spriteDisable.SetActive(true);
        toggleBadge.SetToggleState(0);
        banner.HideServerEvent();
        btnDaily.Widget.Hittable = false;
    }

    protected override Node Layout() =>
        Kit.Part(out banner)
            .Tappable(out btnDaily)
            .With(
                Kit.Cover(out spriteDisable, Kit.Image(Icon.Lock, 48), Kit.Text("msg_no_quest_open")).Middle(),
                Kit.Lamp(out toggleBadge)
            );
}
