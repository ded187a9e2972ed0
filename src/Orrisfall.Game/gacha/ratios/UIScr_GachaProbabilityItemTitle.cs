/*
 * Shows a group's heading in the ratio list: Set picks the text by menu type and gives the star
 * row the grade.
 */
using static Orrisfall.Game.UIPopup_GachaProbability;

namespace Orrisfall.Game;

/// <summary>The heading of a group of offer ratios.</summary>
[Template(Path)]
public sealed class UIScr_GachaProbabilityItemTitle : View
{
    public const string Path = "UI/Prefab/Scr_GachaProbabilityItemTitle";

    private StarRow stars = null!;
    private Label m_labelTitle = null!;

    public void Set(MenuType eType, int nGrade)
    {
        // Only unit groups are split by grade; the popup passes grade 0 for the other titles, so
        // their stars are hidden.
        stars.SetActive(eType == MenuType.Unit);
        stars.Set(nGrade, nGrade);
        m_labelTitle.Text = SystemString.Get(
            eType switch
            {
                MenuType.Unit => "word_offer_ratio",
                MenuType.Soul => "word_unit_soul_fragment",
                MenuType.Item => "word_item",
                _ => "stat_equipment_value",
            }
        );
    }

    protected override Node Layout() =>
        Kit.Row(Kit.Stars(out stars, slots: 7), Kit.Text(out m_labelTitle), Kit.Divider().Grow())
            .Padding(8, 0)
            .On(Surface.Light);
}
