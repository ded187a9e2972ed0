/*
 * Each Count overload takes one kind of event and passes it on to the player's missions, holding
 * no state itself. Advance adds to a running count, while Reach reports a level, grade or rank of
 * which the best is kept. Where an id is given, missions that specify it move together with those
 * that specify none; without one, only the latter move.
 */
using static Orrisfall.Shared.MissionGroup;

namespace Orrisfall.Server;

/// <summary>Turns what the player does into mission progress.</summary>
internal static class MissionListeners
{
    [On]
    private static void Count(Player player, QuestCleared cleared)
    {
        var missions = player.Missions;
        missions.Advance(QuestClears);
        missions.Advance(QuestPassed, 1, cleared.Quest.id);
        missions.Reach(QuestStars, cleared.Grade, cleared.Quest.id);
        // A quest of another type gives null and counts only towards the groups above.
        MissionGroup? ofItsType = cleared.Quest.type switch
        {
            nameof(QuestType.main) => MainQuestClears,
            nameof(QuestType.unit) => UnitQuestClears,
            nameof(QuestType.limited) => LimitedQuestClears,
            nameof(QuestType.event_quest) => EventQuestClears,
            _ => null,
        };
        if (ofItsType is { } group)
            missions.Advance(group);
    }

    [On]
    private static void Count(Player player, UnitGrew grew)
    {
        // Any kind of growth not named here counts as a class up.
        var group = grew.Kind switch
        {
            Growth.Level => UnitLevelUps,
            Growth.Skill => SkillLevelUps,
            Growth.Grade => GradeUps,
            Growth.Power => PowerUps,
            _ => ClassUps,
        };
        player.Missions.Advance(group, grew.Steps);
        // Reported after every kind of growth; repeating the same level changes nothing, since
        // Reach keeps the best.
        player.Missions.Reach(UnitLevel, grew.Unit.level);
    }

    [On]
    private static void Count(Player player, ArenaFought fight)
    {
        player.Missions.Advance(ArenaFights);
        // Sent after a defeat too. Reach ignores a rank of 0, so a player without one makes no
        // progress. Where the group's operator is <=, a threshold of 100 stays open at rank 250
        // and clears at 80.
        player.Missions.Reach(ArenaRank, fight.Rank);
        if (fight.Won)
            player.Missions.Advance(ArenaWins);
    }

    [On]
    private static void Count(Player player, CurrencySpent spent)
    {
        // Spending any other currency moves no mission here.
        if (spent.Currency == Item_EffectType.game_coin)
            player.Missions.Advance(GoldSpent, spent.Amount);
        else if (spent.Currency == Item_EffectType.action_point)
            player.Missions.Advance(ActionPointsSpent, spent.Amount);
    }

    [On]
    private static void Count(Player player, FacilityRaised raised)
    {
        // The event also comes when a facility is built, so building one counts as an upgrade as
        // well as reaching level 1.
        player.Missions.Advance(FacilityUpgrades, 1, raised.FacilityId);
        player.Missions.Reach(FacilityLevel, raised.Level, raised.FacilityId);
    }

    /// <summary>
    /// Only the new level matters: a jump from 3 to 6 clears running missions with thresholds 4, 5
    /// and 6 together.
    /// </summary>
    [On]
    private static void Count(Player player, PlayerLevelled levelled) =>
        player.Missions.Reach(PlayerLevel, levelled.To);

    [On]
    private static void Count(Player player, UnitJoined _) => player.Missions.Advance(UnitsOwned);

    [On]
    private static void Count(Player player, UnitInspected _) => player.Missions.Advance(Inspections);

    [On]
    private static void Count(Player player, AccessoryAttached _) => player.Missions.Advance(AccessoriesAttached);

    [On]
    private static void Count(Player player, AccessoryMastered _) => player.Missions.Advance(AccessoriesMastered);

    /// <summary>
    /// Ten pulls in one summon add ten, not one.
    /// </summary>
    [On]
    private static void Count(Player player, Summoned summon) =>
        player.Missions.Advance(Summons, summon.Pulls, summon.GachaId);

    [On]
    private static void Count(Player player, ShopItemBought _) => player.Missions.Advance(ShopPurchases);

    [On]
    private static void Count(Player player, FacilitiesCollected collected) =>
        player.Missions.Advance(FacilityCollections, collected.Count);

    [On]
    private static void Count(Player player, AlchemyPerformed _) => player.Missions.Advance(Alchemy);

    [On]
    private static void Count(Player player, UnionJoined _) => player.Missions.Advance(UnionsJoined);

    [On]
    private static void Count(Player player, ChatWritten _) => player.Missions.Advance(ChatMessages);
}
