/*
 * Fills the part of the screen that stays the same across panes: name, role, class, grade, level,
 * power and stats, and handles the buttons beside it. RefreshScreen calls SetDetailData before the
 * open pane is drawn. The stat values shown are kept in arrStatValue_Prev, which a power-up later
 * compares with the new ones. The skin button sends its change to the server and reloads the model
 * when the reply accepts it.
 */
namespace Orrisfall.Game;

// What is shown about the selected unit whichever pane is open, and the buttons beside it.
public sealed partial class CharInfoScreen
{
    /// <summary>The stats as of the last redraw.</summary>
    private int[] arrStatValue_Prev = new int[UnitStats.Count];

    private void SetDetailData(master_unit_class_upRow? classUp)
    {
        var (unit, record) = (Unit, Unit.Data);
        Screens.objSend = record.id;
        labelUnitName.Text = unit.Base.name_ja;
        labelRole.Text = unit.BaseRoleType.name_ja;
        labelFealty.Text = $"{record.fealty}";
        // Class levels count from 1 and toggle states from 0, so class level 3 shows state 2.
        toggleClass.SetToggleState(unit.BaseClass.class_level - 1);
        togglePosition.SetToggleState(GlobalUtils.GetIndexFromUnitPosition(unit.Base.position));
        gradeMarks.Set(record.grade, record.sub_grade);
        ShowLevel(record.level, record.exp);
        powerLevel.Show(unit);
        RefreshStatValue();

        // With no class-up row for the unit, both the class tab and the skin button are hidden.
        toggleMenus[(int)MainMenu.classup].SetActive(classUp != null);
        btnSkin.SetActive(classUp != null);
        goSkinLock.SetActive(record.unit_class_up_id == 0);
    }

    private void ShowLevel(int level, long exp) => ShowLevel(level, exp, Tables.UnitExpFor(level + 1));

    /// <summary>The bar runs from the start of the level shown to <paramref name="next"/>.</summary>
    private void ShowLevel(int level, long exp, long? next)
    {
        // If the level starts at 1000 and the next at 1500, 1200 experience gives 200 / 500, a bar
        // at 0.4. With no next level the bar is full and the number stands alone.
        var reached = Tables.UnitExpFor(level) ?? 0;
        labelUnitLevel.Text = $"{level}";
        labelUnitExp.Text = next == null ? $"{exp}" : SystemString.Format("label_next_exp_value", exp, next);
        gaugeExp.Value = next == null ? 1 : (exp - reached) / (float)(next - reached);
    }

    private void RefreshStatValue()
    {
        // Overwrites the values that ShowStatRises subtracts from, so after a power-up the rises
        // must be shown before the redraw.
        arrStatValue_Prev = UnitStats.Of(Unit);
        foreach (var (slot, name) in UnitStats.Names().Index())
            (labelStatNames[slot].Text, labelStats[slot].Text) = (name, $"{arrStatValue_Prev[slot]}");
    }

    private void EventDetailState() =>
        Popups.ShowPopup<UIPopup_ChaDetailStatus>(PopupType.CharaDetailStatus)?.Set(Unit);

    private void EventUnitDetail()
    {
        var popup = Popups.ShowPopup<UIPopup_UnitDetail>(PopupType.UnitDetail);
        // An id of 0 means there is no player record to show, so the popup gets the base unit's id
        // instead.
        if (Unit.Data.id == 0)
            popup?.Set(Unit.Base.id, 1);
        else
            popup?.Set(Unit);
    }

    private void EventAutoUp() => Block(UIStaticHeader.Instance!.coAutoEnchantCheck(Unit, CBRefreshScreen));

    private void CBRefreshScreen() => StartRoutine(RefreshScreen(true));

    private void EventSkin()
    {
        var record = Unit.Data;
        // The button toggles: 0 becomes 1, and any other value becomes 0.
        var skin = record.skin == 0 ? 1 : 0;
        Block(
            Api.RequestAsync<UnitChangeClassUpSkin>(
                "unit/changeClassUpSkin",
                ["player_unit_id", record.id, "skin", skin],
                body =>
                {
                    // Unless the server accepts, neither the record nor the model changes.
                    if (!body.data)
                        return;
                    Roster.GetUnitData(record.id)?.Data.skin = skin;
                    ChangeSkin();
                }
            )
        );
    }

    private void ChangeSkin()
    {
        // The reply may come after the screen was left, when nothing is selected.
        if (selectedUnitData != null)
            Block(coLoadChar(selectedUnitData, isProfile: false));
    }
}
