namespace Orrisfall.Game;

/// <summary>The reached quests of one unit, the latest first.</summary>
[Popup(PopupType.QuestUnitList)]
public sealed class UIPopup_QuestUnitList : QuestListPopup
{
    private Label labelUnitName = null!;
    private Picture texUnit = null!;
    private Button btnReturn = null!;
    private master_unitRow? unit;

    public void Set(List<QuestBase>? list)
    {
        // The series is the store's own, and keeps this order: the last quest first.
        var questList = list ?? [];
        var ordered = questList.OrderByDescending(quest => quest.Base.id).ToList();
        questList.Clear();
        questList.AddRange(ordered);
        labelTitle.Text = Text("word_mission_unit");
        ShowUnit(questList is [var first, ..] ? Tables.unitList.GetRow(first.Base.unit_id) : null);
        if (unit != null)
            GD.SetQuestMenuString((int)QuestAreaSelectScreen.Menu.character, unit.id, 0, 0);
        questListScrollview.Init<UIScr_UnitQuestDetail>(
            UIScr_UnitQuestDetail.Path,
            questList.Count,
            (row, index) => row.Set(questList[index], SelectQuest)
        );
        LowerBelowItsPlace();
        var picturePanel = texUnit.Object.GetInParents<Panel>()!;
        picturePanel.StaysInline = false;
        picturePanel.Depth = Panel.Depth + 2;
    }

    protected override Node Layout() =>
        Page(
            // The name is drawn with the picture, which lies over the rest of the popup.
            Kit.DarkCard(
                    Kit.Stack(
                            Kit.Backdrop(Scenery.Terrace, 0.2f),
                            Kit.Picture(out texUnit).Size(400).At(130, -50),
                            Kit.Text(out labelUnitName, TextStyle.Overlay with { Size = 38, Outline = 4 })
                                .Left()
                                .Pin(Anchor.Left, 24)
                        )
                        .Fill(4)
                        .Clipped()
                )
                .Padding(28, 10)
                .Height(200),
            Kit.List(out questListScrollview, QuestDetailRow.Height + 8, "msg_no_quest_open").Grow(),
            Kit.Row(Kit.SmallButton(out btnReturn, "label_return").Width(220))
        );

    protected override void Bind() => BindCancel(btnReturn);

    /// <summary>The back key only closes it: the list of units comes back through the buttons alone.</summary>
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    /// <summary>Back to the unit list, at the unit that the map's menu names.</summary>
    protected override void EventClose()
    {
        var (menu, unitId, unused) = (0, 0, 0);
        if (Screens.objMenuSend is string)
        {
            GD.ParseQuestMenuString(ref menu, ref unitId, ref unused, ref unused);
            GD.SetQuestMenuString(menu, unitId, 0, 0);
        }
        ClosePopup();
        Popups.ShowPopup<UIPopup_QuestUnitTop>(PopupType.QuestUnitTop)?.Set(unitId);
    }

    private void ShowUnit(master_unitRow? row)
    {
        (unit, labelUnitName.Text, texUnit.Texture) = (row, row?.name_ja ?? "", null);
        if (row != null)
            texUnit.Load(row.character_img);
    }

    private void SelectQuest(int questid)
    {
        var quest = Tables.questList[questid];
        if (!Quests.IsUnlockUnitQuest(questid))
        {
            Popups.ShowPopup<UIPopup_QuestUnitUnlock>(PopupType.QuestUnitUnlock)?.Set(quest, quest.area_no, null);
            return;
        }
        if (Screens.objMenuSend is string)
            QuestKit.RememberInMenu(quest.unit_id);
        // An event quest whose detail was left for the map leaves its type behind, and a unit quest has none.
        Quests.CurQuestType = "";
        OpenDetail(questid);
    }
}
