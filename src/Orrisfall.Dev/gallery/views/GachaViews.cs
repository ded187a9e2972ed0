/*
 * Walks through the gacha screens and popups, taking pictures on the way and leaving the last
 * state up. Views of the shop open a gacha by its id and tap through it, while the progress and
 * result views are fed by LuckyResult, so what they show does not hang on a draw. OpenAuction is
 * shared by the views that need a player who has already summoned.
 */
using Orrisfall.Server;

namespace Orrisfall.Dev;

internal static class GachaViews
{
    private const int Featured = 3,
        Pickup = 4,
        Gold = 5,
        FragmentAuction = 6,
        FirstStep = 11,
        ClassUp = 22;

    [Gallery(ScreenState.Gacha)]
    private static void Gacha(GameDriver game)
    {
        // The order matters at its end: the tap after the loop is meant for the fragment gacha,
        // which must therefore be the last one opened.
        foreach (
            var (state, id) in new[]
            {
                ("pickup", Pickup),
                ("steps", FirstStep),
                ("pair", ClassUp),
                ("gold", Gold),
                ("starter", GachaRules.StarterId),
                ("fragments", FragmentAuction),
            }
        )
        {
            game.OpenGacha(id);
            game.Advance(0.5f);
            game.Picture(state);
        }
        game.Tap("btnFragmentRight");
        game.Picture("fragment-boxes");
        OpenAuction(game);
        game.Advance(0.5f);
    }

    [Gallery(ScreenState.GachaProgress)]
    private static void GachaProgress(GameDriver game)
    {
        GachaProgressScreen.Open(LuckyResult(), Pickup);
        game.WaitFor<GachaProgressScreen>();
        game.Settle();
        // Six pictures 0.75 seconds apart, the first at once and the last after 3.75 seconds; the
        // pause after it brings the total to 4.5 before the wait for the reveal.
        for (var frame = 1; frame <= 6; frame++)
        {
            game.Picture($"{frame}");
            game.Advance(0.75f);
        }
        game.WaitForReveal();
        game.Advance(1);
        game.Picture("7-buds");
        game.Tap("slots[7]");
        game.Advance(0.9f);
        game.Picture("8-light");
        game.Advance(2.6f);
        game.Picture("9-unit");
        game.Tap("btnNext");
        game.Advance(1.5f);
        game.TapAt(0, 480);
        game.Advance(2.2f);
    }

    [Gallery(PopupType.GachaResult)]
    private static void GachaResultPopup(GameDriver game)
    {
        // Passes the id after the first step, 12, with the result.
        game.Show<UIPopup_GachaResult>(PopupType.GachaResult).Set(LuckyResult(), null, null, true, FirstStep + 1);
    }

    [Gallery(PopupType.SummonCheck)]
    private static void GachaSummonCheck(GameDriver game)
    {
        game.OpenGacha(Pickup);
        game.Tap("btnGachaConsecution");
    }

    [Gallery(PopupType.GachaProbability)]
    private static void GachaProbability(GameDriver game)
    {
        game.OpenGacha(Pickup);
        game.Tap("btnDetailType1");
        game.Picture("units");
        // Takes the last of the scroll views found and moves it down to the part below the units;
        // with none present the index would throw.
        game.All<ScrollView>()[^1].JumpTo(900);
        game.Picture("guaranteed");
        game.Tap("m_toggleMenu[1]");
        game.Picture("fragments");
        game.Tap("m_toggleMenu[3]");
    }

    [Gallery(PopupType.AuctionRanking)]
    private static void GachaRanking(GameDriver game)
    {
        OpenAuction(game);
        game.Tap("btnRanking");
        game.Picture("top");
        game.Tap("toggleMenu[1]");
        game.Picture("nearby");
        game.Tap("toggleMenu[2]");
        game.Picture("ranks");
        game.Tap("toggleMenu[3]");
    }

    /// <summary>
    /// The 45 summons are made on the server before the screen is opened, so that it opens for a
    /// player who already has them. Opening first would show the state without them.
    /// </summary>
    private static void OpenAuction(GameDriver game)
    {
        game.OnServer(player =>
        {
            player.Gachas.Summon(player.Tables.gachaList[Featured], 45);
        });
        game.OpenGacha(Featured);
    }

    /// <summary>
    /// Fixed contents of 7 items, 2 units and 2 pieces of equipment, 11 entries in all. One item is
    /// marked as a bonus and one unit as fixed, so both marks appear. A new object is built on each
    /// call, so the views do not share one.
    /// </summary>
    private static GachaResult LuckyResult() =>
        new()
        {
            item =
            [
                new() { item_id = 22, count = 4 },
                new()
                {
                    item_id = 1004,
                    count = 15,
                    unit_id = 4,
                    grade = 2,
                    sub_grade = 1,
                },
                new() { item_id = 224, count = 5 },
                new() { item_id = 31, count = 5 },
                new() { item_id = 1009, count = 5 },
                new() { item_id = 23, count = 2 },
                new()
                {
                    item_id = 1029,
                    count = 20,
                    is_bonus_item = 1,
                },
            ],
            unit =
            [
                new()
                {
                    unit_id = 36,
                    grade = 2,
                    sub_grade = 1,
                },
                new()
                {
                    unit_id = 29,
                    grade = 3,
                    sub_grade = 1,
                    is_fixed_item = 1,
                },
            ],
            equipment = [new() { equipment_id = 22, effect_value = 5 }, new() { equipment_id = 35, effect_value = 9 }],
        };
}
