/*
 * Extension methods on TableSet that let the item formulas add an item together with its icon, or
 * an entry in a box, in one call.
 */
namespace Orrisfall.Content;

/// <summary>Shorthands for the formulas that make items.</summary>
internal static class ItemRows
{
    public const string ItemAtlas = "Ico_Item01_Atlas";
    /// <summary>
    /// The default upper level of a box entry, which leaves it without a practical limit.
    /// </summary>
    public const int AnyLevel = 999;

    /// <summary>
    /// Both rows carry the same id, which is how the icon belongs to its item.
    /// </summary>
    public static void AddItem(this TableSet tables, master_itemRow item, string icon, string atlas = ItemAtlas) =>
        tables.Add(
            item,
            new item_iconRow
            {
                id = (int)item.id,
                atlas_name = atlas,
                icon_name = icon,
            }
        );

    /// <summary>Adds one of a box's equally likely contents.</summary>
    public static void AddToBox(
        this TableSet tables,
        int box,
        int item,
        int count,
        int minLevel = 1,
        int maxLevel = AnyLevel
    ) =>
        tables.Add(
            new master_item_boxRow
            {
                box_item_id = box,
                item_id = item,
                count = count,
                ratio = 1,
                min_level = minLevel,
                max_level = maxLevel,
            }
        );
}
