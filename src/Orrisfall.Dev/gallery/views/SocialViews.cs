/*
 * Stages the chat and union displays with invented neighbours and messages, and pictures them.
 * Methods marked with Gallery each drive the game to the display their attribute names and return
 * with it open, taking named pictures of earlier states on the way. Two helpers prepare the data:
 * OpenBusyChat says its messages before it opens the chat, and OpenFullUnion changes the player on
 * the server before it goes to the union screen. States that need an empty chat or no union are
 * therefore pictured before the helper runs.
 */
namespace Orrisfall.Dev;

internal static class SocialViews
{
    [Gallery(PopupType.ChatTop)]
    private static void Chat(GameDriver game)
    {
        game.OpenChat();
        game.Picture("empty");
        // Leaves the chat, because OpenBusyChat opens it anew once there are messages to show.
        game.Back();
        // A name as long as names may be, to whisper to.
        game.Say(game.AddNeighbour("Marigold Thistle", 9), "Are you coming to the fair?", ChatRules.PrivateRoom);
        OpenBusyChat(game);
        game.Picture("world");
        game.Tap("toggleMenu[3]");
        game.Picture("private");
        // The number picks a row of the talk list, and a null picture leaves the last state on
        // show. Row 0 gets the typed text and the picture "long name"; row 1 gets the same text,
        // and the method ends there.
        foreach (var (sender, picture) in (ReadOnlySpan<(int, string?)>)[(0, "long name"), (1, null)])
        {
            game.Tap("btnChangeTarget");
            game.Tap(game.All<UIScr_UserTalkList>()[sender]);
            game.Type("inputChat", "On my way!");
            if (picture is not null)
                game.Picture(picture);
        }
    }

    [Gallery(PopupType.ChatStamp)]
    private static void ChatStamps(GameDriver game)
    {
        game.OpenChat();
        game.Tap("btnStamp");
    }

    [Gallery(PopupType.ChatUserInfo)]
    private static void ChatUserInfo(GameDriver game)
    {
        OpenBusyChat(game);
        game.Tap(game.All<UIScr_ChatList>()[^1], "tsmIcon");
    }

    [Gallery(PopupType.ChatDestinationList)]
    private static void ChatDestinations(GameDriver game)
    {
        OpenBusyChat(game);
        game.Tap("toggleMenu[3]");
        game.Tap("btnChangeTarget");
    }

    [Gallery(ScreenState.Union)]
    private static void Union(GameDriver game)
    {
        game.Go(ScreenState.Union);
        // Has to come before OpenFullUnion, which founds the union and takes servants.
        game.Picture("alone");
        OpenFullUnion(game);
    }

    /// <summary>
    /// OpenFullUnion returns the screen it waited for, and the second entry of its Standing is
    /// tapped.
    /// </summary>
    [Gallery(ScreenState.UnionPlayerInfo)]
    private static void UnionPlayerInfo(GameDriver game) => game.TapStanding(OpenFullUnion(game).Standing[1]);

    [Gallery(PopupType.UnionInputBox)]
    private static void UnionInputBox(GameDriver game)
    {
        game.Go(ScreenState.Union);
        game.Tap("btnRequest");
        game.Tap("btnServant");
    }

    [Gallery(PopupType.UnionMemberRequest)]
    private static void UnionMembers(GameDriver game)
    {
        game.Go(ScreenState.Union);
        game.Tap("btnUnionSetting");
        game.Picture("guide");
        game.Tap("toggleTabs[2]");
    }

    [Gallery(PopupType.UnionReport)]
    private static void UnionReport(GameDriver game)
    {
        game.Go(ScreenState.Union);
        game.Tap("btnReport");
    }

    private static void OpenBusyChat(GameDriver game)
    {
        // The neighbours come first, since Say needs the ids that AddNeighbour returns. The last
        // two messages go to the private room, which gives the views that open toggleMenu[3]
        // something to list.
        var (cook, witch) = (game.AddNeighbour("Soup of the Day", 31), game.AddNeighbour("Hat Trick", 4));
        game.Say(cook, "Has anybody got past Old Mossback yet? He keeps sitting on my healer.");
        game.Say(game.PlayerId, "Bring two tankers.");
        game.Say(witch, "(stamp:[4])");
        game.Say(witch, "(replay:[1,0])");
        game.Say(cook, "Thanks! Lunch is on me.");
        game.Say(witch, "(stamp:[1])", ChatRules.PrivateRoom);
        game.Say(cook, "Psst. There is a spare pie in the courtyard.", ChatRules.PrivateRoom);
        game.OpenChat();
    }

    private static UnionScreen OpenFullUnion(GameDriver game)
    {
        // The collection expression runs the lazy Select here, so all four neighbours exist before
        // the server callback looks them up by id. Unit 27, for example, becomes "Friend 27".
        int[] servants = [.. new[] { 4, 3, 9, 27 }.Select(unit => game.AddNeighbour($"Friend {unit}", unit))];
        game.OnServer(player =>
        {
            Unions.Found(player, "Morning Glory");
            foreach (var id in servants)
                player.Family.TakeServant(player.World.GetPlayer(id));
        });
        game.Go(ScreenState.Union);
        return game.WaitFor<UnionScreen>();
    }
}
