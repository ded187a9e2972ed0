/*
 * Plays battles and takes pictures at set moments of them. Fight carries a single battle of two
 * waves through to victory, and each of its waits brings the battle to the stage that the next
 * strip shows. The skill views hand lists of names and skill ids to Show, which starts a new
 * battle for each skill and has its owner use it. Both ways end in Strip, which counts its moments
 * from the time it is called, so whatever precedes the call decides what is seen.
 */
using static Orrisfall.Dev.GameDriver;

namespace Orrisfall.Dev;

/// <summary>A fight from its entrance to its victory, and a strip of frames from each way of staging a skill.</summary>
internal static class FightViews
{
    private const int Level = 30;
    private const int Grade = 5;

    /// <summary>
    /// Moments for Strip, in rising order; one that has already passed would be pictured at once.
    /// </summary>
    private static readonly float[] SkillFrames = [0.25f, 0.45f, 0.75f, 0.9f, 1.2f];
    private static readonly float[] SpecialFrames = [0.5f, 1, 1.35f, 1.6f, 2];

    [Gallery("Fight", After = 0)]
    private static void Fight(GameDriver game)
    {
        DropItem[] drops = [new(), new() { treasure_box_type = "silver" }, new() { treasure_box_type = "gold" }];
        game.OpenBattle(
            Heroes(Level, Grade, 3, 2, 9, 4, 5),
            [
                new()
                {
                    UnitDatas = Monsters(Level, 3, 13, 13, 15, 16, 14),
                    SceneName = "meadow",
                    DropItems = drops,
                },
                new() { UnitDatas = Monsters(Level, 3, 12, 15, 14), SceneName = "115_1" },
            ]
        );
        // The pattern does not match null, so this goes on waiting while there is no such camera,
        // as well as while it is enabled.
        game.WaitUntil(() => Scenes.Find<ControllableCamera>() is { Enabled: false });
        Strip(game, "1-entrance", [0.9f, 3.2f]);
        game.WaitForFight();
        Strip(game, "2-first-wave", [0.5f, 3.2f, 7.4f]);
        game.FightWave();
        Strip(game, "3-treasure", [1]);
        game.WaitUntil(() => Scenes.Find<ControllableCamera>() is { Enabled: false });
        Strip(game, "4-boss", [2]);
        game.WaitForFight();
        Strip(game, "5-boss-wave", [7]);
        // The boss wave is ended by felling the enemy team, not fought out as the first was.
        game.Fell(BattleActor.TeamType.Enemy);
        game.WaitUntil(() => Scenes.Find<ControllableCamera>() is { Enabled: false });
        Strip(game, "6-victory", [0.6f]);
        game.Advance(1);
    }

    [Gallery("Skills-melee", After = 0)]
    private static void Melee(GameDriver game) =>
        Show(game, ("blow", 209), ("combo", 2801), ("smash", 1101), ("ambush", 1001), ("dash", 204), ("slam", 3104));

    [Gallery("Skills-ranged", After = 0)]
    private static void Ranged(GameDriver game) =>
        Show(game, ("shot", 2101), ("volley", 401), ("throw", 2209), ("ray", 2704), ("burst", 2904), ("rite", 3501));

    [Gallery("Skills-special", After = 0)]
    private static void Specials(GameDriver game) =>
        Show(game, ("special-combo", 200), ("special-burst", 400), ("special-rite", 100), ("special-boss", 700));

    private static void Show(GameDriver game, params (string Name, int SkillId)[] skills)
    {
        foreach (var (name, skillId) in skills)
        {
            game.Go(ScreenState.BlackScreen);
            // The id of a skill holds its owner's in front of the last two digits: 2801 belongs to
            // unit 28 and 209 to unit 2.
            var unitId = skillId / 100;
            var battle = game.StartBattle(Heroes(Level, Grade, 3, unitId), Monsters(2 * Level, Grade, 17, 15, 20));
            game.Advance(1.6f);
            var caster = battle.Actors.First(actor => actor.UnitData.Base.id == unitId);
            // Holds everyone in the waiting state for a second first, so that the strip shows the
            // skill and not the fighting around it.
            battle.Actors.ForEach(actor => actor.ChangeState(BattleActor.StateType.Wait));
            game.Advance(1);

            // A caster without a mystery skill compares against null, which is false, and gets the
            // shorter timing.
            var isSpecial = skillId == caster.MysterySkill?.ID;
            game.Run(caster.LoadSkill(skillId, skill => caster.UseOutOfTurn(skill, isSpecial)));
            Strip(game, name, isSpecial ? SpecialFrames : SkillFrames);
        }
    }

    /// <param name="moments">Seconds of game time from now.</param>
    private static void Strip(GameDriver game, string name, float[] moments)
    {
        var start = Time.Elapsed;
        foreach (var (index, moment) in moments.Index())
        {
            // The start is taken once, so waits do not add up: 0.9 and 3.2 lie 2.3 seconds apart.
            // Game time moves in steps and may pass a moment without hitting it, hence the
            // comparison by >=.
            game.WaitUntil(() => Time.Elapsed >= start + moment);
            game.Picture($"{name}-{index + 1}");
        }
    }
}
