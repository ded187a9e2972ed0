/*
 * Fills one row of an auction ranking with a player's name, points and place, and marks the row
 * that is the player's own. Set chooses between an emblem and a number for the place, by how many
 * emblems Layout gave the toggle.
 */
namespace Orrisfall.Game;

/// <summary>One player of an auction's ranking.</summary>
[Template(Path)]
public sealed class UIScr_GachaRankItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_GachaRankItem";

    private SceneObject goSelect = null!;
    private UIStateToggle toggleRank = null!;
    private Label labelRank = null!,
        labelName = null!,
        labelPoint = null!;

    public void Set(RankData entry)
    {
        // Label text can carry colour codes in brackets, so a name chosen by a player is passed as
        // literal text.
        labelName.Text = Markup.Literal(entry.name);
        labelPoint.Text = $"{entry.total_power} Pt";
        goSelect.SetActive(entry.player_id == Account.UserID);
        // With the five icons in Layout, ranks 1 to 5 become states 0 to 4. Rank 6 has no emblem
        // and shows its number; rank 0 shows neither.
        var hasEmblem = entry.rank >= 1 && entry.rank <= toggleRank.Count;
        toggleRank.SetActive(hasEmblem);
        if (hasEmblem)
            toggleRank.SetToggleState(entry.rank - 1);
        // A place without an emblem has no number either.
        labelRank.Text = entry.rank > toggleRank.Count ? SB.Str(entry.rank) : "";
    }

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Stack(
                    Kit.States(
                            out toggleRank,
                            52,
                            "icon_crown_gold",
                            "icon_crown_silver",
                            "icon_crown_bronze",
                            "icon_medal_gold",
                            "icon_medal_silver"
                        )
                        .At(0, 0),
                    Kit.Text(out labelRank, TextStyle.Heading)
                )
                .Size(64, 48),
            Kit.Text(out labelName).Left().Grow(),
            Kit.Text(out labelPoint, TextStyle.Accent),
            Kit.Selection(out goSelect)
        );
}
