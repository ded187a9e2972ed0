/*
 * Draws the skill pane: the counts of two kinds of skill book above a scrolling list with one row
 * for each skill slot. DrawSkillPane either sets the list up anew or redraws its rows in place,
 * and the list calls cbSkillItem to fill each row from the selected unit.
 */
namespace Orrisfall.Game;

// The skill pane: a row for each slot, under the books that the player holds.
public sealed partial class CharInfoScreen
{
    private const int MaxSkillUseItemCount = 2;

    private readonly Sprite[] sprSkillBooks = new Sprite[MaxSkillUseItemCount];
    private readonly Label[] labelSkillBooks = new Label[MaxSkillUseItemCount];
    private UIRecycleScrollView scrollSkills = null!;

    private Node SkillPane() =>
        Kit.Column(
                Kit.Row([
                    Kit.Heading("label_skill_up").Grow(),
                    .. Kit.Repeat(
                        MaxSkillUseItemCount,
                        index => Kit.Amount(out sprSkillBooks[index], out labelSkillBooks[index])
                    ),
                ]),
                Kit.List(out scrollSkills, rowHeight: 104).Grow()
            )
            .Gap(0);

    private void DrawSkillPane(bool bRefreshScroll)
    {
        if (bRefreshScroll)
            scrollSkills.Init<SkillItem>(SkillItem.Path, PlayerUnit.SkillSlots, cbSkillItem);
        else
            scrollSkills.RefreshItems();

        // The order decides which book stands first, and the number of entries must not pass
        // MaxSkillUseItemCount, which sizes the sprite and label arrays.
        int[] books = [Tables.RA_SkillScrollItemIndex, Tables.SkillScrollItemIndex];
        foreach (var (index, itemId) in books.Index())
        {
            ItemIconManager.SetItemIcon(sprSkillBooks[index], itemId);
            labelSkillBooks[index].Text = $"{Items.CountOf(itemId)}";
        }
    }

    private void cbSkillItem(SkillItem row, int slot) => row.Set(Unit, slot);
}
