/*
 * Serves a player's own record and profile, the views that others get of them, and edits to the
 * name, comment, captain, birthday and mute list. Both profile endpoints go through Profile, which
 * gathers figures from the player record, roster, accessories and items, then publishes
 * ProfileRead so that listeners can complete the object before it is returned.
 */
namespace Orrisfall.Server;

/// <summary>Reading and editing profiles.</summary>
internal static class ProfileEndpoints
{
    private const int TopUnitCount = 5;
    private const int MostPlayersAtOnce = 50;

    [Endpoint("player/getSelfObjects")]
    private static Player_GetSelfObjects GetSelf(Player player) => new() { data = player.Data };

    [Endpoint("player/getPlayerObjects")]
    private static Player_GetPlayerObjects GetPlayers(Player player, int[] player_id_array)
    {
        Refuse.If(player_id_array.Length > MostPlayersAtOnce, Errors.BadRequest);
        // Answers in the order asked, an id given twice appearing twice, and without the
        // currencies.
        return new() { data = [.. player_id_array.Select(id => player.World.GetPlayer(id).PublicData())] };
    }

    [Endpoint("player/getProfile")]
    private static Player_GetProfile GetProfile(Player player) => new() { data = player.Profile() };

    [Endpoint("player/getGuestProfile")]
    private static Player_GetGuestProfile GetGuestProfile(Player player, int guest_player_id)
    {
        // Built for the guest, so ProfileRead is published on that player and not on the one
        // asking. Only the parts copied below go out, which leaves currency_info behind.
        var profile = player.World.GetPlayer(guest_player_id).Profile();
        return new()
        {
            data = new()
            {
                basic_info = profile.basic_info,
                elixir_old_info = profile.elixir_old_info,
                elixir_info = profile.elixir_info,
                facility_info = profile.facility_info,
            },
        };
    }

    [Endpoint("player/updateName")]
    private static PlayerUpdateName UpdateName(Player player, string name)
    {
        player.Rename(name);
        return new() { data = true };
    }

    [Endpoint("player/updateComment")]
    private static PlayerUpdateComment UpdateComment(Player player, string text)
    {
        player.SetComment(text);
        return new() { data = true };
    }

    [Endpoint("player/updateRecommendUnit")]
    private static PlayerUpdateRecommendUnit UpdateCaptain(Player player, int player_unit_id)
    {
        player.Roster.SetCaptain(player.Roster.Get(player_unit_id));
        return new() { data = true };
    }

    [Endpoint("player/updateBirthday")]
    private static Player_UpdateBirthday UpdateBirthday(Player player, string birthday)
    {
        var date = ServerDate.Parse(birthday);
        // A comparison with null is false, so this refuses a missing date as well as a future one,
        // and Value can be read below.
        Refuse.Unless(date < player.Now, Errors.BadRequest);
        // The value of the assignment is the stored text, so the reply carries the same Unix time
        // that was saved.
        return new() { data = player.Account.Data.birthday = $"{ServerDate.ToUnix(date!.Value)}" };
    }

    [Endpoint("player/getConfigData")]
    private static PlayerGetConfigData GetConfig(Player player)
    {
        // OfType drops any null from FindPlayer, so a muted id without a player is left out of the
        // reply but stays in the document.
        var muted = player
            .Doc<MutedPlayers>()
            .Ids.Select(player.World.FindPlayer)
            .OfType<Player>()
            .Select(other => other.Data);
        var reply = new PlayerGetConfigData();
        foreach (var other in muted)
            reply.data.mute.Add(
                new()
                {
                    id = other.id,
                    name = other.name,
                    level = other.level,
                    recommend_player_unit_id = other.recommend_player_unit_id,
                }
            );
        return reply;
    }

    [Endpoint("player/dropMute")]
    private static PlayerDropMute DropMute(Player player, int target_player_id)
    {
        // Removing an id that is not in the list changes nothing, and the request still succeeds.
        player.Doc<MutedPlayers>().Ids.Remove(target_player_id);
        return new();
    }

    /// <summary>
    /// Balances too large for int are capped in the result: 3,000,000,000 gold is shown as
    /// 2,147,483,647.
    /// </summary>
    private static PlayerProfile Profile(this Player player)
    {
        var data = player.Data;
        // Made into a list so that ComputePower runs once per unit, although the count, the total
        // and the top units all read it.
        var powers = player.Roster.Models().Select(unit => (unit.Data.unit_id, Power: unit.ComputePower())).ToList();
        var captain = player.Roster.Captain;
        var profile = new PlayerProfile
        {
            basic_info = new()
            {
                id = data.id,
                name = data.name,
                comment = player.Comment(),
                level = data.level,
                exp = data.exp,
                vip = data.vip,
                recommend_unit_id = data.recommend_unit_id,
                last_play_time = data.last_play_time,
                unit_count = powers.Count,
                total_power = powers.Sum(unit => unit.Power),
                equipment_count = player.Accessories.Stacks.Sum(stack => stack.item_count),
                top_units =
                [
                    .. powers.OrderByDescending(unit => unit.Power).Take(TopUnitCount).Select(unit => unit.unit_id),
                ],
                recommend_unit = new()
                {
                    unit_id = captain.unit_id,
                    grade = captain.grade,
                    sub_grade = captain.sub_grade,
                    power_level = captain.power_level,
                },
            },
            currency_info = new()
            {
                game_coin_1 = int.CreateSaturating(data.game_coin_1),
                elixir = data.elixir,
                pf_coin_1 = int.CreateSaturating(data.pf_coin_1),
                paid_pf_coin_1 = int.CreateSaturating(data.paid_pf_coin_1),
                zizireru_coin = int.CreateSaturating(data.zizireru_coin),
                dark_matter = (int)player.Items.Count(player.Tables.Dark_MatterItemIndex),
            },
            elixir_info = new() { elixir = data.elixir },
        };
        // Has to come after the object is built and before it is returned, since listeners write
        // into this same instance; facility_info, which the guest profile copies, is not set
        // above.
        player.Publish(new ProfileRead(profile));
        return profile;
    }
}
