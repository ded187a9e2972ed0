namespace Orrisfall.Game;

/// <summary>A unit that can propose a facility, with its fealty.</summary>
[Template(Path)]
public sealed class UIScr_FacilityProposalUnit : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_FacilityProposalUnit";
    public const float Height = 136;

    private CharIcon charIcon = null!;
    private Label labelName = null!,
        labelLevel = null!,
        labelFealty = null!;

    /// <summary>Shows the player's first unit of this master id; of a kind the player lacks, only the id.</summary>
    public void Set(int unit_id)
    {
        if (Roster.GetUnitDataByItemIndex(unit_id) is not { } unit)
        {
            labelName.Text = SB.Str("unknown:", unit_id);
            return;
        }
        var fealty = Roster.GetFealtyByItemIndex(unit_id);
        charIcon.Set(unit);
        labelName.Text = Tables.unitList[unit_id].name_ja;
        labelLevel.Text = SB.Str(unit.Data.level);
        labelFealty.Text = SystemString.Format("msg_charinfo_fealty", fealty, CharacterDataProcess.MaxFealty);
    }

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Part(out charIcon),
            Kit.Column(
                    Kit.Text(out labelName, TextStyle.Heading).Left(),
                    Kit.Amount(Icon.Heart, out labelFealty, TextStyle.Label).Left()
                )
                .Grow(),
            Kit.Literal("Lv", TextStyle.Accent),
            Kit.Text(out labelLevel, TextStyle.Number)
        );
}
