using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class QuestDetailTests
{
    [Fact]
    public void The_drops_are_listed_wave_by_wave_with_the_gold_after_the_first_wave()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(1);
        var first = TableManager.Instance.WavesOf(1)[0];
        var firstDrops = TableManager.Instance.DropsOf(first).Count;

        var shown = game.All<RewardIcon>()
            .OrderBy(icon => icon.Object.Position.X)
            .Select(icon => icon.itemIcon?.ItemIndex ?? 0)
            .ToList();

        Assert.Equal(TableManager.Instance.GameCoinIndex, shown[firstDrops]);
        Assert.Single(shown, TableManager.Instance.GameCoinIndex);
    }

    [Fact]
    public void A_main_quest_is_numbered_by_its_place_in_its_chapter()
    {
        // The second quest of the first chapter, whose own number says otherwise.
        (string, string)[] misnumbered =
        [
            (
                "master_quest",
                """
                id | type | name.en | name.ja | name.ko | necessary_elixir | required_player_level | required_quest_id | chapter_id | area_no | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type
                @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
                @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
                2 | main | Buttercup Meadow | きんぽうげの草原 | 미나리아재비 들판 | 6 | 1 | 1 | 1 | 7 | 24 | 62 | 240 | 2 | 180 | 1
                """
            ),
        ];
        using var game = GameDriver.Start(Account.Veteran, tables: misnumbered);

        game.OpenQuest(2);

        Assert.Equal("1-2", game.TextOf("labelQuestNumber"));
    }
}
