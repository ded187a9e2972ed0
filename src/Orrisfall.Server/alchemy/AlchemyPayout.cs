/*
 * Adds won stones as free stones, announces the alchemy and builds the reply both alchemies share.
 */
namespace Orrisfall.Server;

internal static class AlchemyPayout
{
    public static AlchemyBonus Pay(Player player, int stones)
    {
        player.Items.Add(ItemIds.FreeStones, stones);
        player.Publish(new AlchemyPerformed());
        return new() { addItemData = player.Items.Describe(ItemIds.FreeStones, stones), playerData = player.Data };
    }
}
