/*
 * Shows an event group as a tappable banner, taking picture, name, bonus and end time from the
 * group's first quest, so the group must not be empty.
 */
namespace Orrisfall.Game;

/// <summary>The banner of one running event.</summary>
[Template(Path)]
public sealed class UIScr_EventQuest : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_EventQuest";

    private QuestBanner banner = null!;
    private Button btnEvent = null!;

    public void Set(List<QuestBase> group, Action<List<QuestBase>> onSelect)
    {
        var first = group[0].Base;
        // Assigned anew at each filling, so a reused row opens the group it now shows.
        btnEvent.Clicked = () => onSelect(group);
        banner.Set(GD.SelectLocalizeBanner(first.banner_side), first.limited_type_name);
        banner.CheckServerEvent(first);
        if (!first.IsEndless)
            banner.ShowEventEnd(first, gap: " ");
    }

    protected override Node Layout() => Kit.Part(out banner).Tappable(out btnEvent);

    protected override void OnCreate() => btnEvent.SoundOK();
}
