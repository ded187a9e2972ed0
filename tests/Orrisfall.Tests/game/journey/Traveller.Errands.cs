namespace Orrisfall.Tests;

// What is done once, beside the road.
internal sealed partial class Traveller
{
    /// <summary>It does not wait for the echo, which comes in real time.</summary>
    public void Chat(string text)
    {
        GoHome();
        game.Tap("btnChat");
        game.Type("inputChat", text);
        game.Tap("btnSend");
        ClosePopups();
        Note("wrote in the chat");
    }

    public void BuyInShop()
    {
        Visit<ShopScreen>("btnMainShop");
        var gold = game.Player.game_coin_1;
        game.Tap(game.All<UIScr_NormalShopItem>()[0]);
        game.Tap("btnBuy");
        ClosePopups();
        Assert.True(game.Player.game_coin_1 < gold);
        Note("bought in the shop");
    }

    public void FightInArena()
    {
        GoHome();
        game.OpenArena();
        game.ChallengeFirstOpponent();
        PickBestDeck();
        game.Tap("btnStart");
        game.FinishArenaFight();
        game.Tap("btnOK");
        ClosePopups();
        Note("fought in the arena");
    }
}
