/*
 * Draws one ranking entry with its place, face, name and power, and marks the player's own. The
 * same row serves players and units: the ranking's type decides the power caption and whether the
 * level shows. Since rows are recycled, Set first blanks the texts and then fills in those that
 * the type calls for.
 */
namespace Orrisfall.Game;

/// <summary>One entry of a ranking of players or of their units.</summary>
[Template(Path)]
public sealed class UIScr_RankItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_RankItem";

    private SceneObject m_goSelected = null!;
    private UIStateToggle m_toggleIconRank = null!;
    private Sprite m_spriteChaIcon = null!;
    private Label labelRank = null!,
        labelName = null!,
        labelLevel = null!,
        labelPowerTitle = null!,
        labelPower = null!;

    /// <summary>
    /// Read back from the highlight, so it answers for the entry given to the latest Set.
    /// </summary>
    public bool IsMyRank => m_goSelected.IsActive;

    public void Set(RankingScreen.RankType type, RankData entry)
    {
        // Covers both unit rankings; the remaining types are captioned with the group's power.
        var isOfUnits = type is RankingScreen.RankType.UnitBestPower or RankingScreen.RankType.UnitPower;
        // The five best have a rosette; a place without one has no picture and no number either.
        m_toggleIconRank.ShowRank(entry.rank);
        // Continues where the rosettes stop: place 5 shows its rosette and no number, place 6
        // shows "6".
        labelRank.Text = entry.rank > ArenaKit.Rosettes ? $"{entry.rank}" : "";
        // The id alone isn't enough; an entry with the player's id but a player_type other than 0
        // isn't highlighted.
        m_goSelected.SetActive(entry.player_id == Account.UserID && entry.player_type == 0);
        ItemIconManager.SetCharIcon(m_spriteChaIcon, entry.recommend_unit_id);
        // A ranking of neither players nor units shows only the place and the face.
        (labelName.Text, labelLevel.Text, labelPowerTitle.Text, labelPower.Text) = ("", "", "", "");
        // Hidden before the early return, so a row reused for AuctionGacha doesn't keep the level
        // line of a unit entry.
        labelLevel.SetActive(false);
        if (type == RankingScreen.RankType.AuctionGacha)
            return;
        labelName.Text = Markup.Literal(entry.name);
        labelLevel.Text = $"{entry.level}";
        // The text is set for every type that gets here, but only the unit rankings make it
        // visible.
        labelLevel.SetActive(isOfUnits);
        labelPowerTitle.Text = SystemString.Get(isOfUnits ? "word_unit_power" : "word_group_power") + " :";
        labelPower.Text = SB.NumberStr(entry.total_power);
    }

    /// <summary>
    /// The highlight frame comes first, followed by the place, where rosette and number share one
    /// stack because ShowRank and Set never show both.
    /// </summary>
    protected override Node Layout() =>
        Kit.ListRow(
                Kit.Frame(Chrome.CardSelected).Fill().Out(out m_goSelected),
                Kit.Stack(Kit.Rosette(out m_toggleIconRank, 64).At(0, 0), Kit.Text(out labelRank, TextStyle.Number))
                    .Size(68, 64),
                Kit.Tile(68, Kit.Image(out m_spriteChaIcon, "", 60).At(0, 0)),
                Kit.Column(Kit.Text(out labelName), Kit.Text(out labelLevel, TextStyle.Caption))
                    .Gap(0)
                    .Middle()
                    .Left()
                    .Grow(),
                Kit.Column(
                        Kit.Text(out labelPowerTitle, TextStyle.Caption),
                        Kit.Text(out labelPower, TextStyle.Heading)
                    )
                    .Gap(0)
                    .Middle()
                    .Right()
                    .Width(150)
            )
            .Padding(12, 4, 18, 4);
}
