namespace Orrisfall.Server;

internal static class AlchemyPayout
{
    private const int FreeStones = 1;

    public static AlchemyBonus Pay(Player player, int stones)
    {
        player.Items.Add(FreeStones, stones);
        player.Publish(new AlchemyPerformed());
        return new() { addItemData = player.Items.Describe(FreeStones, stones), playerData = player.Data };
    }
}
