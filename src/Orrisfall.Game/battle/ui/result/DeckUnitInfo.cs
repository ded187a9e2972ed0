/*
 * Fills one row of the victory list from a UnitData. Layout builds the widgets, and Set then
 * writes the name, level and marks, passes the stats to ShowStats and gives the icon part its own
 * data. During the main tutorial the level and stats come from a substitute record one level
 * higher, while the name and equipment still come from the unit passed in.
 */
namespace Orrisfall.Game;

/// <summary>One unit in a victory's list: its icon, level and stats, and what it achieved.</summary>
public sealed class DeckUnitInfo : View
{
    /// <summary>
    /// Hex digits for the colour markup in the stat labels. One colour covers all six values, so a
    /// level-up marks each of them as raised.
    /// </summary>
    private const string RaisedColor = "00FBFF";
    private const string PlainColor = "FFDA8F";

    private CharIcon_BattleResult resultIcon = null!;
    private Label labelNameLevel = null!;
    private SceneObject goLevelUp = null!;
    private SceneObject goEquipmentMaster = null!;
    private Label labelHP = null!;
    private Label labelPower = null!;
    private Label labelPhysicalAttack = null!;
    private Label labelPhysicalDefence = null!;
    private Label labelMagicalAttack = null!;
    private Label labelMagicalDefence = null!;

    /// <param name="unit">As it is after the battle, so with the experience already counted.</param>
    /// <param name="mvpPanel">The panel over which the MVP mark of the first row draws; none for the other rows.</param>
    public void Set(UnitData unit, bool hasLevelled, bool isMvp, Panel? mvpPanel = null)
    {
        // The main tutorial's units are not read again after a battle, every one of which raises each unit a level.
        var shown = TutorialDataProcess.IsPending ? new UnitData(unit.Base.id, unit.Data.level + 1) : unit;
        // In the tutorial a unit held at level 1 reads as level 2 here, and its stats and icon
        // follow the same record.
        labelNameLevel.Text = $"{SystemString.Format("label_lv", shown.Data.level)} {unit.Base.name_ja}";
        goLevelUp.SetActive(hasLevelled);
        ShowStats(shown, hasLevelled ? RaisedColor : PlainColor);

        resultIcon.SetBattleResult_New(shown.Data, 0, isMvp);
        // The icon part may have no character icon, and the level-up mark on it is then left out.
        resultIcon.charIcon?.SetEventLvUp(hasLevelled);
        // Hidden before setEquip, whose callback is the only thing that shows the crown. Hiding it
        // afterwards could undo a callback that had already run.
        goEquipmentMaster.SetActive(false);
        // Reads the equipment from the real unit, as the tutorial's substitute is made from just
        // an id and a level.
        resultIcon.setEquip(unit.EquipmentList, 0, _ => goEquipmentMaster.SetActive(true));
        if (mvpPanel != null)
            resultIcon.setMvpPanel(mvpPanel);
    }

    protected override Node Layout() =>
        Kit.Stack(
            Kit.DarkCard(Kit.Row(Kit.Part(out resultIcon).Scale(0.9f).Margin(bottom: 16), Details().Grow()).Gap(10))
                .Padding(8, 4, 14, 4)
                .Height(132)
                .Margin(top: 3, bottom: 3)
        );

    /// <summary>
    /// The label grows to fill its grid cell and is handed out for ShowStats to write.
    /// </summary>
    private static Node Stat(Icon icon, out Label label) =>
        Kit.Row(Kit.Image(icon, 22), Kit.Text(out label, TextStyle.Small with { Size = 17 }).Left().Grow())
            .Gap(5)
            .Height(26);

    private Node Details() =>
        Kit.Column(
                Kit.Row(
                        Kit.Text(out labelNameLevel).Left().Grow(),
                        Kit.Tag("label_battle_level_up", Theme.Blue).Out(out goLevelUp),
                        Kit.Image("icon_crown_gold", 32).Out(out goEquipmentMaster)
                    )
                    .Gap(6)
                    .Height(32),
                Kit.Grid(
                        2,
                        Stat(Icon.Health, out labelHP),
                        Stat(Icon.Power, out labelPower),
                        Stat(Icon.Attack, out labelPhysicalAttack),
                        Stat(Icon.Defence, out labelPhysicalDefence),
                        Stat(Icon.MagicAttack, out labelMagicalAttack),
                        Stat(Icon.MagicDefence, out labelMagicalDefence)
                    )
                    .Gap(1)
            )
            .Gap(2);

    /// <summary>
    /// Expects the same record whose level is on show, so that the level and the stats agree.
    /// </summary>
    private void ShowStats(UnitData unit, string color)
    {
        labelHP.Text = Line("HP", unit.MaxHP);
        labelPower.Text = Line(SystemString.Get("word_unit_power"), unit.GetUnitPower());
        labelPhysicalAttack.Text = Line(SystemString.Get("word_phy_att"), unit.PhysicalAttack);
        labelPhysicalDefence.Text = Line(SystemString.Get("word_phy_def"), unit.PhysicalDefense);
        labelMagicalAttack.Text = Line(SystemString.Get("word_magic_att"), unit.MagicalAttack);
        labelMagicalDefence.Text = Line(SystemString.Get("word_magic_def"), unit.MagicalDefense);

        // The caption stays outside the markup and keeps the label's own colour: HP at 1250 after
        // a level-up gives "HP [00FBFF]1250[-]".
        string Line(string caption, int value) => $"{caption} [{color}]{value}[-]";
    }
}
