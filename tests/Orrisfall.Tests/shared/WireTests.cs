namespace Orrisfall.Tests;

public sealed class WireTests
{
    [Fact]
    public void Missing_members_keep_their_declared_defaults_and_numbers_may_be_texts()
    {
        var reply = WireJson.Read<ResponseDefault<Boot_login>>(
            """{"maintenance":null,"time":"1000","body":{"unknown":1,"playerManage":{"id":"12"}}}"""
        );

        Assert.Equal((-1, "", 0, 1000L), (reply.code, reply.maintenance.startDate, reply.contents.Count, reply.time));
        Assert.Equal((12, ""), (reply.body.playerManage.id, reply.body.playerAuth.hash));
    }

    [Fact]
    public void A_unit_without_grades_starts_at_one_and_a_deck_lists_only_the_units_that_it_holds()
    {
        var unit = WireJson.Read<PlayerUnit>("""{"id":7,"unit_id":4}""");
        Assert.Equal((1, 1, 1), (unit.grade, unit.sub_grade, unit.power_level));

        var deck = WireJson.Read<PlayerDeck>(
            """
            {"player_unit_id_1":1,"player_unit_id_2":2,"player_unit_id_4":4,"player_unit_id_5":5,"player_unit":
            {"player_unit_id_1":{"id":1},"player_unit_id_2":{"id":2},"player_unit_id_4":{"id":0},"player_unit_id_5":{"id":5}}}
            """
        );
        Assert.Equal([1, 2, 5], deck.player_unit.ToArray().Select(slot => slot.id));
    }

    [Fact]
    public void A_drop_without_a_box_kind_is_a_bronze_box_and_a_copy_s_count_is_its_own()
    {
        var drop = WireJson.Read<DropItem>("""{"wave":2,"count":3,"item_id":7}""");
        Assert.Equal(("", 1), (drop.treasure_box_type, QuestOutcome.GetPriorityRewardBox(drop.treasure_box_type)));

        var copy = drop.Copy();
        copy.count = 10;
        Assert.Equal((2, 3, 10, 7), (copy.wave, drop.count, copy.count, copy.item_id));
    }

    [Fact]
    public void Summon_contents_without_their_lists_read_them_as_empty()
    {
        var result = WireJson.Read<GachaResult>("{}");
        Assert.Equal((0, 0, 0), (result.item.Count, result.unit.Count, result.equipment.Count));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{"encrypted":0}""")]
    [InlineData("""{"encrypted":0,"result":"text"}""")]
    [InlineData("""{"encrypted":1,"result":5}""")]
    [InlineData("""{"encrypted":1,"result":"not base64!"}""")]
    [InlineData("""{"encrypted":1,"result":"bm90IGEgcmVwbHk="}""")]
    [InlineData("""{"encrypted":0,"result":{"code":"zero"}}""")]
    [InlineData("""{"encrypted":0,"result":{"contents":[1.5]}}""")]
    public void A_reply_that_cannot_be_opened_is_told_apart_from_a_reply(string text)
    {
        var failure = Record.Exception(() =>
            WireJson.Read<ResponseDefault<Boot_login>>(Envelope.Open(text, KeyPair.Generate()))
        );

        Assert.True(failure is not null && WireJson.IsUndecodable(failure), $"{failure}");
    }

    [Theory]
    [InlineData("vesk_session=abc; path=/; HttpOnly", "vesk_session=abc")]
    [InlineData("VESK_Session=abc;path=/", "VESK_Session=abc")]
    [InlineData("theme=dark; vesk_session=abc", "old")]
    [InlineData("theme=dark;vesk_session=abc", "vesk_session=abc")]
    [InlineData("vesk_sessio", "old")]
    [InlineData(null, "old")]
    public void The_session_cookie_is_the_first_piece_that_begins_with_its_name(string? setCookie, string kept) =>
        Assert.Equal(kept, VkWebJSON<Ping>.SessionCookieIn(setCookie, "old"));
}
