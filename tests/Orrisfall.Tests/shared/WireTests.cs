/*
 * Checks what passes between client and server: how WireJson fills reply types, how Envelope.Open
 * and WireJson.Read fail on replies that make no sense, which session cookie is kept, and how
 * requests are encrypted. Most tests feed a short JSON text to WireJson.Read and look at the
 * members that the text leaves out. The last test works on the shared Setting.instance, so it
 * saves the keys and the view tag first and restores them in a finally block.
 */
namespace Orrisfall.Tests;

public sealed class WireTests
{
    [Fact]
    public void Missing_members_keep_their_declared_defaults_and_numbers_may_be_texts()
    {
        // An explicit null for maintenance counts like a missing member, so startDate can still be
        // read from the default object. The unknown member is passed over, and quoted digits fill
        // both a long and an int.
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

        // Slot 3 is absent, and slot 4 names a unit in the deck but its unit has id 0, so both
        // drop out and the others keep their order.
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

        // The count is changed after copying, so a copy that shared its state with the drop would
        // show 10 in both.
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

    [Fact]
    public void A_home_reply_without_its_facilities_reads_them_as_none_held()
    {
        var home = WireJson.Read<Home_index>("""{"proposals":[]}""");
        // The pattern [] does not match null, so this asks for lists that exist and are empty.
        Assert.True(home.player_facilities is [] && home.inspection_units is []);
    }

    [Fact]
    public void A_request_record_writes_its_numbers_as_numbers() =>
        Assert.Equal(
            """{"item_id":5,"use_count":2}""",
            WireJson.Write(new RQPlayerUseItem { item_id = 5, use_count = 2 })
        );

    /// <summary>
    /// The cases break at different stages: text that is not JSON, a wrong outer shape, a result
    /// that is missing or of the wrong kind for its encrypted flag, content that cannot be
    /// decrypted, and members of the wrong type.
    /// </summary>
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
        // Opening and reading share one lambda because either step may be the one that throws.
        var failure = Record.Exception(() =>
            WireJson.Read<ResponseDefault<Boot_login>>(Envelope.Open(text, KeyPair.Generate()))
        );

        // A reply that is accepted fails here too, and the exception is put in the message to show
        // which kind was not recognised.
        Assert.True(failure is not null && WireJson.IsUndecodable(failure), $"{failure}");
    }

    [Theory]
    [InlineData("vesk_session=abc; path=/; HttpOnly", "vesk_session=abc")]
    [InlineData("VESK_Session=abc;path=/", "VESK_Session=abc")]
    [InlineData("theme=dark; vesk_session=abc", "old")]
    [InlineData("theme=dark;vesk_session=abc", "vesk_session=abc")]
    [InlineData("vesk_sessio", "old")]
    [InlineData("VES\u212A_session=abc", "VES\u212A_session=abc")]
    [InlineData(null, "old")]
    public void The_session_cookie_is_the_first_piece_that_begins_with_its_name(string? setCookie, string kept) =>
        Assert.Equal(kept, VkWebJSON<apiDefault<Ping>, ResponseDefault<Ping>>.SessionCookieIn(setCookie, "old"));

    [Fact]
    public void Requests_are_sealed_with_the_key_text_s_first_characters_and_fields_travel_as_texts()
    {
        const string key = "0123456789ABCDEF0123456789ABCDEFFEDCBA9876543210FEDCBA9876543210";
        const string iv = "00112233445566778899AABBCCDDEEFF";
        var sealedText = AES256Cipher.AES_encrypt("{}", key, iv);

        // The key is the text itself, not its hexadecimal reading, and only its first 32 characters count.
        using var aes = System.Security.Cryptography.Aes.Create();
        // 32 ASCII characters are 32 bytes, the size of an AES-256 key.
        aes.Key = System.Text.Encoding.ASCII.GetBytes(key[..32]);
        Assert.Equal(Convert.ToBase64String(aes.EncryptCbc("{}"u8, Convert.FromHexString(iv))), sealedText);
        // The initialization vector is read as hexadecimal, so its letter case makes no
        // difference; that of the key would.
        Assert.Equal(sealedText, AES256Cipher.AES_encrypt("{}", key[..32], iv.ToLowerInvariant()));
        Assert.Equal("{}", AES256Cipher.AES_decrypt(sealedText, key, iv));

        var setting = Setting.instance;
        var (keys, view) = (setting.ServerKeys, setting.ViewTagType);
        try
        {
            setting.ViewTagType = Setting.Encrypted;
            // Without keys MakeEncrypt leaves the fields as they are even in the encrypted mode,
            // and GetJsonData gives an empty text.
            setting.ServerKeys = default;
            var plain = new VkWebJSON<apiDefault<Ping>, ResponseDefault<Ping>>("");
            plain.AddField("player_id", 12);
            plain.MakeEncrypt();
            Assert.Equal([new("player_id", "12")], plain.GetFieldOriginal()!);
            Assert.Equal("", GD.GetJsonData(new RQRankGetList { type = 2 }));

            setting.ServerKeys = new KeyPair(key, iv);
            // With keys set, the fields are gathered into one JSON object and sent encrypted as a
            // single field. The number 12 became a text when it was added, so it is quoted in the
            // JSON.
            var web = new VkWebJSON<apiDefault<Ping>, ResponseDefault<Ping>>("");
            web.AddField("player_id", 12);
            web.MakeEncrypt();
            var data = Assert.Single(web.GetFieldOriginal()!);
            Assert.Equal(
                (Protocol.DataField, """{"player_id":"12"}"""),
                (data.Key, AES256Cipher.AES_decrypt(data.Value, key, iv))
            );
            // A request record goes through GetJsonData with its numbers unquoted, unlike added
            // fields, and the unset target_id is written as 0.
            Assert.Equal(
                """{"type":2,"target_id":0}""",
                AES256Cipher.AES_decrypt(GD.GetJsonData(new RQRankGetList { type = 2 }), key, iv)
            );
        }
        finally
        {
            (setting.ServerKeys, setting.ViewTagType) = (keys, view);
        }
    }
}
