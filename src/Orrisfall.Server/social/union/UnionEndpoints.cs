/*
 * Answers the client's calls about unions and families by passing them to Unions, Family and
 * FamilyRequests, which hold the rules and make the refusals. The two asking endpoints write to
 * the other player's requests, while the list, agree and cancel endpoints work on the caller's
 * own. A role names what the receiver is asked to be: a call to officerRequest shows up in the
 * other player's officerRequestList, and that player settles it with officerAgree or
 * officerCancel.
 */
namespace Orrisfall.Server;

/// <summary>Founding a union, forming a family by requests, and reading both.</summary>
internal static class UnionEndpoints
{
    [Endpoint("union/create")]
    private static Union_Create Create(Player player, string name)
    {
        Unions.Found(player, name);
        return new();
    }

    [Endpoint("union/getData")]
    private static Union_GetData GetData(Player player, int union_id) =>
        new() { data = Unions.Find(player.World, union_id).OrRefuse() };

    /// <summary>The officers are the player's own, if any, and then the player as the head of the servants listed.</summary>
    [Endpoint("union/myFamilyList")]
    private static Union_MyFamilyList MyFamilyList(Player player, long player_id)
    {
        // The family shown is that of the player asked about, who need not be the caller. It
        // reaches one step up and one step down, so this head may well have an officer too.
        var head = Other(player, player_id);
        var family = new UnionFamily();
        if (head.Family.Officer is { } officer)
            family.officer.Add(Describe(officer));
        family.officer.Add(Describe(head));
        // The number is worked out before the entry is added: with two servants already listed,
        // the next gets 3.
        foreach (var tie in head.Family.Servants)
            family.servant.Add(
                new()
                {
                    id = tie.Id,
                    player_id = head.Id,
                    servant_id = tie.ServantId,
                    no = family.servant.Count + 1,
                    created = tie.Since,
                    modified = tie.Since,
                    player = Describe(Other(player, tie.ServantId)),
                }
            );
        return new() { data = family };
    }

    [Endpoint("union/officerRequest")]
    private static Union_OfficerRequest AskOfficer(Player player, long officer_id)
    {
        Other(player, officer_id).FamilyRequests.Receive(player, FamilyRole.Officer);
        return new();
    }

    /// <summary>
    /// Here the caller would become the officer, so it is the caller's own number of servants that
    /// is held against the limit of four.
    /// </summary>
    [Endpoint("union/servantRequest")]
    private static Union_ServantRequest AskServant(Player player, long servant_id)
    {
        Other(player, servant_id).FamilyRequests.Receive(player, FamilyRole.Servant);
        return new();
    }

    [Endpoint("union/officerRequestList", Reads = true)]
    private static Union_OfficerRequestList OfficerRequests(Player player) =>
        new() { officerRequestList = Waiting<OfficerRequestData>(player, FamilyRole.Officer) };

    [Endpoint("union/servantRequestList")]
    private static Union_ServantRequestList ServantRequests(Player player) =>
        new() { servantRequestList = Waiting<ServantRequestData>(player, FamilyRole.Servant) };

    /// <summary>
    /// The caller gains the asker as a servant, and both families end up in one union if either had
    /// one.
    /// </summary>
    [Endpoint("union/officerAgree")]
    private static Union_OfficerAgree OfficerAgree(Player player, long union_officer_request_id)
    {
        player.FamilyRequests.Agree(FamilyRole.Officer, union_officer_request_id);
        return new();
    }

    [Endpoint("union/officerCancel")]
    private static Union_OfficerCancel OfficerCancel(Player player, long union_officer_request_id)
    {
        player.FamilyRequests.Decline(FamilyRole.Officer, union_officer_request_id);
        return new();
    }

    [Endpoint("union/servantAgree")]
    private static Union_ServantAgree ServantAgree(Player player, long union_servant_request_id)
    {
        player.FamilyRequests.Agree(FamilyRole.Servant, union_servant_request_id);
        return new();
    }

    [Endpoint("union/servantCancel")]
    private static Union_ServantCancel ServantCancel(Player player, long union_servant_request_id)
    {
        player.FamilyRequests.Decline(FamilyRole.Servant, union_servant_request_id);
        return new();
    }

    /// <summary>
    /// Saturating keeps a too large id from wrapping round to another player's: 5000000000 becomes
    /// 2147483647, not 705032704.
    /// </summary>
    private static Player Other(Player player, long id) => player.World.GetPlayer(int.CreateSaturating(id));

    private static List<T> Waiting<T>(Player player, FamilyRole role)
        where T : UnionRequestData, new()
    {
        // Comes before the list is read, so that requests the residents send on the first look are
        // already in this reply.
        ResidentUnions.Welcome(player);
        // The id is what the agree and cancel endpoints take back; request_id holds the receiver
        // and player_id the asker.
        return
        [
            .. player
                .FamilyRequests.For(role)
                .Select(entry => new T
                {
                    id = entry.Id,
                    request_id = player.Id,
                    player_id = entry.AskerId,
                    created = entry.Sent,
                    modified = entry.Sent,
                }),
        ];
    }

    /// <summary>Leaves the currencies at 0: they are nobody else's business.</summary>
    private static UnionOfficer Describe(Player member)
    {
        var data = member.Data;
        // When the last play time parses to null, the member's present time stands in for it.
        return new()
        {
            id = data.id,
            name = data.name,
            vip = data.vip,
            union_id = data.union_id,
            recommend_player_unit_id = data.recommend_player_unit_id,
            last_play_time = (int)ServerDate.ToUnix(ServerDate.Parse(data.last_play_time) ?? member.Now),
            player_unit = member.Roster.Captain,
        };
    }
}
