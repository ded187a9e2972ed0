/*
 * Gives the shared filter popup the mission kinds, their label keys and the way to draw a row.
 */
using static Orrisfall.Game.MissionScreen;

namespace Orrisfall.Game;

/// <summary>Chooses the kinds of mission that the list shows.</summary>
[Popup(PopupType.MissionList)]
public sealed class UIPopup_MissionList : KindFilterPopup<SearchType>
{
    protected override string RowPath => UIScr_MissionFindItem.Path;

    /// <summary>
    /// Holds the same seven kinds as AllKinds in MissionScreen, without None and End; a new kind
    /// must be added here to be selectable.
    /// </summary>
    protected override (SearchType Kind, string Key)[] Kinds { get; } =
    [
        (SearchType.Story, "word_mission_story"),
        (SearchType.Limit, "word_mission_limit"),
        (SearchType.Unit, "word_mission_unit"),
        (SearchType.Zizireru, "word_mission_zizireru"),
        (SearchType.Union, "word_mission_union"),
        (SearchType.UnionRaid, "word_mission_union_raid"),
        (SearchType.Player, "word_mission_player"),
    ];

    /// <summary>
    /// Sets label, callback and selection together, so a reused row keeps nothing of its former
    /// choice.
    /// </summary>
    protected override void FillRow(SceneObject row, cToggleContentData choice, int index, bool isSelected)
    {
        var item = row.Require<UIScr_MissionFindItem>();
        item.Set(choice, Toggle);
        item.setSelect(isSelected);
    }
}
