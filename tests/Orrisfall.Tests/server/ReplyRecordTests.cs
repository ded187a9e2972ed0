/*
 * Sends a request to the endpoints in a table and reads each reply's text twice, once through the
 * endpoint's own reply record and once through the generic plain reply. The test finds the records
 * by name through reflection, checks their shape, then requires both readings to write back to the
 * same JSON. Its rows share one server and one veteran's session through the class fixture, so a
 * request that changes the player, such as addGameCoin, leaves its mark for the rows that run
 * after it.
 */
using System.Reflection;
using System.Text.Json;

namespace Orrisfall.Tests;

/// <summary>The server's real replies, read through the reply record of their endpoint and through the plain reply.</summary>
public sealed class ReplyRecordTests(ReplyRecordTests.Veteran veteran) : IClassFixture<ReplyRecordTests.Veteran>
{
    public sealed class Veteran : IDisposable
    {
        private readonly TestServer server = new();

        /// <summary>
        /// The field initializer has already started the server when this body runs, so the one
        /// login of the fixture has something to reach.
        /// </summary>
        public Veteran() => Client = server.LogIn(veteran: true);

        public TestClient Client { get; }

        public void Dispose() => server.Dispose();
    }

    /// <summary>
    /// The second value is the common ending of two type names and is spelled out because the path
    /// does not give it: player/addActionPoint belongs to VipAddActionPoint.
    /// </summary>
    public static TheoryData<string, string, Type, object?> Endpoints =>
        new()
        {
            { "home/index", "HomeIndex", typeof(Home_index), null },
            { "home/badge", "HomeBadge", typeof(Home_Badge), null },
            { "unit/getPlayerUnitObjects", "UnitGetPlayerUnitObjects", typeof(Unit_GetPlayerUnitObjects), null },
            { "unit/getPlayerDeckObjects", "UnitGetPlayerDeckObjects", typeof(Unit_GetPlayerDeckObjects), null },
            { "quest/getQuestList", "QuestGetQuestList", typeof(Quest_GetQuestList), new { type = "main" } },
            { "quest/getSweepList", "QuestGetSweepList", typeof(Quest_GetSweepList), new { type = "main" } },
            { "player/getSelfObjects", "PlayerGetSelfObjects", typeof(Player_GetSelfObjects), null },
            { "player/getProfile", "PlayerGetProfile", typeof(Player_GetProfile), null },
            { "player/getItemList", "PlayerGetItemList", typeof(Player_GetItemList), new RQPlayerGetItemList() },
            { "player/getEquipmentList", "PlayerEquipmentList", typeof(Player_EquipmentList), null },
            { "player/addActionPoint", "VipAddActionPoint", typeof(Vip_AddActionPoint), null },
            { "player/addGameCoin", "PlayerAddGameCoin", typeof(Player_AddGameCoin), null },
            {
                "present/getPresentList",
                "PresentGetPresentList",
                typeof(Present_GetPresentList),
                new { filter = (int)PresentType.NoLimit }
            },
            {
                "mission/getPlayerMissionList",
                "MissionGetPlayerMissionList",
                typeof(Mission_GetPlayerMissionList),
                null
            },
            { "gacha/getGachaObjects", "GachaGetGachaObjects", typeof(Gacha_GetGachaObjects), null },
            { "shop/getShopListObjects", "ShopGetShopListObjects", typeof(Shop_GetShopListObjects), null },
            {
                "specialShop/getShopListObjects",
                "SpecialShopGetShopListObjects",
                typeof(SpecialShop_GetShopListObjects),
                null
            },
            {
                "magicStoneFund/miningCampTop",
                "MagicStoneFundMiningCampTop",
                typeof(MagicStoneFund_MiningCampTop),
                null
            },
            {
                "magicStoneFund/levelBonusTop",
                "MagicStoneFundLevelBonusTop",
                typeof(MagicStoneFund_LevelBonusTop),
                null
            },
            { "union/officerRequestList", "UnionOfficerRequestList", typeof(Union_OfficerRequestList), null },
            { "union/servantRequestList", "UnionServantRequestList", typeof(Union_ServantRequestList), null },
            { "tutorial/getProgress", "TutorialGetProgress", typeof(Tutorial_GetProgress), null },
            { "data/code", "DataCode", typeof(Data_Code), null },
            { "ping", "Ping", typeof(Ping), null },
        };

    [Theory]
    [MemberData(nameof(Endpoints))]
    public void A_reply_reads_through_its_endpoint_s_records_as_it_reads_as_a_plain_reply(
        string path,
        string family,
        Type body,
        object? fields
    )
    {
        // One text serves both readings, since a second request could bring a different reply and
        // the comparison would then fail for no fault of the records.
        var text = veteran.Client.SendForText(path, fields);

        // For the family Ping this looks up apiPing, the wrapper, and RDPing, the reply inside it.
        var (wrapper, reply) = (SharedType("api" + family), SharedType("RD" + family));
        var result = Assert.Single(wrapper.GetFields());
        Assert.Equal(("result", reply), (result.Name, result.FieldType));
        // DeclaredOnly leaves inherited fields out, so this demands that the record adds no public
        // instance field to its base.
        Assert.Empty(reply.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly));
        // The body is known here only as a Type from the row, so the generic reply has to be
        // closed at run time.
        var plain = typeof(ResponseDefault<>).MakeGenericType(body);
        Assert.Equal(plain, reply.BaseType);

        var read = Assert.IsAssignableFrom<ResponseHeader>(Read(reply, text));
        // The code is checked before the comparison because a refusal could read alike both ways
        // and would prove nothing about the body.
        Assert.True(read.code == 0, $"{path} was refused with code {read.code}.");
        // The two objects differ in type and cannot be compared directly, so their written JSON is
        // compared instead.
        Assert.Equal(WireJson.Write(Read(plain, text)), WireJson.Write(read));
    }

    /// <summary>
    /// GetType gives null for a name it does not find, which becomes a failure that names the
    /// missing record.
    /// </summary>
    private static Type SharedType(string name) =>
        typeof(ResponseHeader).Assembly.GetType($"{typeof(ResponseHeader).Namespace}.{name}")
        ?? throw new Xunit.Sdk.XunitException($"There is no record {name}.");

    private static object Read(Type type, string json) => JsonSerializer.Deserialize(json, type, WireJson.Options)!;
}
