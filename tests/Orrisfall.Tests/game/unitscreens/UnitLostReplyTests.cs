/*
 * Loses the server's reply to a unit request, lets the player retry or return to the title, and
 * checks that client and server agree afterwards. The tests start from a veteran account and arm
 * the fault for a request path before the tap that sends it, since a fault armed later would miss
 * the request. They then answer the message on screen. StoredCounts reads item counts on the
 * server, and AssertInStepWithServer compares those and the unit's power with the client's own
 * data.
 */
using System.Collections.Concurrent;
using Orrisfall.Server;
using static Orrisfall.Game.CharInfoScreen;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class UnitLostReplyTests
{
    /// <summary>
    /// Auto equip is listed under two paths because it sends both a detach and an attach request,
    /// and either reply can be lost.
    /// </summary>
    [Theory]
    [InlineData("unit/useExpItem", MainMenu.levelup, "iconExpItems[0]")]
    [InlineData("unit/skillLvUp", MainMenu.skillup, "btnSkillUp")]
    [InlineData("unit/powerUp", MainMenu.powerup, "btnPowerUp")]
    [InlineData("unit/gradeUp", MainMenu.gradeup, "btnGradeUp")]
    [InlineData("unit/detachEquipments", MainMenu.equipment, "btnReleaseAll")]
    [InlineData("unit/detachEquipments", MainMenu.equipment, "btnAutoEquip")]
    [InlineData("unit/setEquipments", MainMenu.equipment, "btnAutoEquip")]
    public void A_retry_after_a_lost_reply_charges_once_and_catches_up(string path, MainMenu menu, string button)
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The release of every accessory calls back as soon as its first try has ended, and its callback reads the
        // roster again; the retry's answer then finds its slots already empty, and the unit asks what it wears.
        var isReleaseAll = button == "btnReleaseAll";
        if (isReleaseAll)
            game.Log.Expect("Something wrong : SetEquipment");
        var id = game.OpenUnit(menu);
        game.Server.Faults.DropReply(path);
        game.Tap(button);
        // Read after the lost reply, so the counts already include whatever the first try cost. If
        // the retry charged again, the comparison below would differ.
        var charged = StoredCounts(game);

        game.TapText(SystemString.Get("word_retry"));

        Assert.Equal(charged, StoredCounts(game));
        AssertInStepWithServer(game, id);
        // A unit that finds its slots already as the answer leaves them has been given that answer twice.
        if (!isReleaseAll)
            Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Something wrong"));
    }

    [Fact]
    public void A_power_up_answered_on_its_retry_shows_its_rises_and_redraws_the_pane()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.powerup);
        // int.Parse takes no thousands separators, so the label has to show bare digits.
        var hp = int.Parse(game.TextOf("labelStats[1]"));
        game.Server.Faults.DropReply("unit/powerUp");
        game.Tap("btnPowerUp");

        game.TapText(SystemString.Get("word_retry"));
        game.WaitUntil(() => game.All<FlyText>().Any());
        game.WaitFor<UIPopup_TotalPowerUp>();

        Assert.True(int.Parse(game.TextOf("labelStats[1]")) > hp);
        AssertInStepWithServer(game, id);
    }

    /// <summary>
    /// Unlike the other requests here, a lost class up offers no retry: the server error leads only
    /// to the title, and passing it must leave the client with the server's power for the unit.
    /// </summary>
    [Fact]
    public void A_lost_class_up_reply_offers_the_title_and_the_unit_is_in_step_after_it()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.classup);
        game.Server.Faults.DropReply("unit/classUp");
        game.Tap("btnClassUp");
        game.WaitUntil(() => game.Message is not null);

        Assert.Equal(SystemString.Get("msg_server_error"), game.Message);
        Assert.False(game.Shows(SystemString.Get("word_retry")));
        // A silent second send would leave two recorded requests and fail here.
        Assert.Single(game.Requests.FieldsOf("unit/classUp"));
        Assert.False(game.IsShowing<GradeUpProgressScreen>());

        game.TapText(SystemString.Get("word_goto_title"));
        game.PassTitle();
        Assert.Equal(
            game.FromServer(player => player.Roster.PowerOf(player.Roster.Get(id))),
            CharacterDataProcess.Instance.CharList[id].ComputePower()
        );
    }

    [Fact]
    public void A_deck_s_auto_equip_reads_the_roster_again_only_after_a_retried_attach()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenDefenceDeck();
        game.Server.Faults.DropReply("unit/setEquipments");
        game.Tap("btnEquip");
        var served = new ConcurrentQueue<string>();
        // Subscribed after the first try and before the retry, so the queue starts with the
        // retried request. A roster read served ahead of it would come first and fail the test.
        game.Server.Served += served.Enqueue;

        game.TapText(SystemString.Get("word_retry"));

        Assert.Equal("unit/setEquipments", served.First());
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Something wrong"));
        Assert.Null(game.Message);
        Assert.False(LoadingOverlay.IsInputBlocked);
    }

    [Fact]
    public void An_automatic_enhancement_waits_for_the_retry_of_a_step()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.powerup, unit => unit.Data.level < 20);
        // Planned before the run starts, because the run raises the unit and a later plan would
        // start from another level. Its target level is compared with the label at the end.
        var plan = new AutoEnhancePlan(CharacterDataProcess.Instance.CharList[id]);
        game.Tap("btnAutoUp");
        game.WaitFor<UIPopup_AutoEnchantEnable>();
        game.Server.Faults.DropReply("unit/useExpItem");
        game.Tap("btnRun");
        game.Advance(2);

        game.TapText(SystemString.Get("word_retry"));
        game.WaitFor<UIPopup_AutoEnhanceResult>();
        game.Tap("widgetBG");

        AssertInStepWithServer(game, id);
        Assert.Equal($"{plan.Level}", game.TextOf("labelUnitLevel"));
    }

    [Fact]
    public void A_retried_skill_step_of_an_enhancement_reads_the_gold_and_the_scrolls_again()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.powerup, unit => unit.Data.level < 20);
        game.Tap("btnAutoUp");
        game.WaitFor<UIPopup_AutoEnchantEnable>();
        // Without a skill to raise, no skill request would be sent and the armed fault would never
        // be met.
        Assert.NotEmpty(new AutoEnhancePlan(CharacterDataProcess.Instance.CharList[id]).Skills.m_listID);
        game.Server.Faults.DropReply("unit/skillLvUp");
        game.Tap("btnRun");
        game.Advance(2);
        var served = new ConcurrentQueue<string>();
        game.Server.Served += served.Enqueue;

        game.TapText(SystemString.Get("word_retry"));
        game.WaitFor<UIPopup_AutoEnhanceResult>();

        // Only the first three requests count, in order: the retry itself, then the two reads that
        // follow it. Later steps of the run may add more.
        Assert.Equal(["unit/skillLvUp", "home/index", "player/getItemList"], served.Take(3));
    }

    /// <summary>
    /// Both sides are counted in this table order, so counts can be compared by position. Items of
    /// other categories are not compared.
    /// </summary>
    private static int[] ItemIds =>
        [
            .. TableManager
                .Instance.itemList.Rows.Where(row =>
                    row.category is "use_item" or "unit_enhancement" or "soul_fragment"
                )
                .Select(row => (int)row.id),
        ];

    private static int[] StoredCounts(GameDriver game) =>
        game.FromServer(player => Array.ConvertAll(ItemIds, itemId => (int)player.Items.Count(itemId)));

    private static void AssertInStepWithServer(GameDriver game, int id)
    {
        Assert.Null(game.Message);
        Assert.False(LoadingOverlay.IsInputBlocked);
        Assert.Equal(StoredCounts(game), ItemIds.Select(ItemDataProcess.Instance.CountOf));
        Assert.Equal(
            game.FromServer(player => player.Roster.PowerOf(player.Roster.Get(id))),
            CharacterDataProcess.Instance.CharList[id].ComputePower()
        );
    }
}
