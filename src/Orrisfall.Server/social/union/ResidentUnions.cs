namespace Orrisfall.Server;

/// <summary>The computer players' part in union life: they keep unions of their own, and ask newcomers to join up.</summary>
internal static class ResidentUnions
{
    /// <summary>One resident in this many belongs to a union from the start.</summary>
    private const int MemberShare = 2;
    private const int LevelsToAUnionLevel = 8;
    private const int WouldBeServants = 3;

    private static readonly string[] Names =
    [
        "Early Risers",
        "Second Breakfast",
        "Petal Guard",
        "Leaky Roof Club",
        "Turnip League",
        "Night Owls",
        "Kettle Watch",
    ];

    /// <summary>Puts a resident into one of their unions, which they found if they are the first.</summary>
    public static void Enrol(Player resident)
    {
        var name = Names[resident.Id % Names.Length];
        if (Unions.Named(resident.World, name) is { } union)
            resident.Family.Join(union.id);
        else
            Unions.Found(resident, name).level += resident.Data.level / LevelsToAUnionLevel;
    }

    /// <summary>Once for each player, residents of about their level send requests.</summary>
    public static void Welcome(Player player)
    {
        if (player.FindDoc<UnionWelcome>() != null)
            return;
        player.Doc<UnionWelcome>().Sent = true;

        var nearest = player.World.Residents.OrderBy(each => Math.Abs(each.Data.level - player.Data.level)).ToList();
        var servants = nearest.Where(each => each.Data.union_id == 0 && player.Family.ObstacleTo(each) == 0);
        foreach (var resident in servants.Take(WouldBeServants))
            player.FamilyRequests.Receive(resident, FamilyRole.Officer);
        if (nearest.Find(each => each.Data.union_id != 0 && each.Family.ObstacleTo(player) == 0) is { } officer)
            player.FamilyRequests.Receive(officer, FamilyRole.Servant);
    }

    [On]
    private static void Settle(Player resident, ResidentMovedIn _)
    {
        if (resident.Id % MemberShare == 0)
            Enrol(resident);
    }

    private sealed class UnionWelcome
    {
        public bool Sent { get; set; }
    }
}
