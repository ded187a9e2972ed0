/*
 * Stages the three waves of the opening battle, one graph for each. Every graph names its cast,
 * waits for the loaded flag, lines the fighters up, plays timed camera shots and a dialogue, and
 * then enters "fight" with its own phase and step. The first wave also has a prologue, and the
 * third goes on after its fight to put the party to sleep and start the closing step.
 */
using static Orrisfall.Game.BattleActor;
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

/// <summary>The prologue, and the company's first meeting with the cross wildlife.</summary>
[Template("Graph/" + Name)]
public sealed class OpeningWoodGraph : OpeningGraph
{
    public const string Name = "Opening";

    public OpeningWoodGraph() => GraphName = Name;

    protected override void Assemble()
    {
        // The black panel switched on here stays through "settle" and "prologue", until "company"
        // switches it off.
        AddCast(
            "settle",
            new Tutorial_BlackPanel(true),
            Deck(TeamType.Player, 2, 3, 4, 25, 26),
            Deck(TeamType.Enemy, 13, 14)
        );
        AddState("settle", new Graph_TutorialBattleInitializeScript("prologue"));
        AddState("prologue", new Graph_PlayTextBoxScript("new_tutorial_op_01_01", "company"));
        // The flourishes carry no link of their own, so only the 3.4 second wait leads on, whether
        // or not the clips have ended.
        AddState(
            "company",
            new Tutorial_BlackPanel(false),
            new Tutorial_Shot(PartyShot, "ch002"),
            new Graph_ShowPopup(PopupType.TutorialTitle, "tutorial_title_wood", delay: 0.3f),
            Flourish("ch002"),
            Flourish("ch003"),
            Flourish("ch004"),
            After(ShotSeconds, "monsters")
        );
        AddState(
            "monsters",
            new Tutorial_Shot(PartyShot, "ch025"),
            new Tutorial_PlaySkill("ch026") { IsLoop = true, Delay = 0.8f },
            After(ShotSeconds, "talk")
        );
        // The skill of ch026 was started as a loop in "monsters", so it is stopped before the
        // dialogue.
        AddState("talk", Tutorial_PlaySkill.StopAll(), new Graph_PlayTextBoxScript("new_tutorial_op_01_02", "fight"));
        AddFight(Phase.opening_point1, step: 1);
    }
}

/// <summary>The keeper of the gate wakes up.</summary>
[Template("Graph/" + Name)]
public sealed class OpeningGateGraph : OpeningGraph
{
    public const string Name = "Opening1";

    public OpeningGateGraph() => GraphName = Name;

    protected override void Assemble()
    {
        AddCast("keeper", Deck(TeamType.Enemy, 12));
        AddState("keeper", new Tutorial_Shot(BossShot, "ch012"), Flourish("ch012"), After(ShotSeconds, "loom"));
        // The camera is passed as a method rather than looked up here, so the graph can be
        // assembled before the battle has one.
        AddState(
            "loom",
            new Graph_TweenCamera(BattleCamera, CameraWork.RestFOV, 42) { Duration = 0.4f, NextState = "talk" }
        );
        AddState("talk", new Graph_PlayTextBoxScript("new_tutorial_op_02_01", "fight"));
        AddFight(Phase.opening_point2, step: 2);
    }
}

/// <summary>The Queen and her court put the company to sleep.</summary>
[Template("Graph/" + Name)]
public sealed class OpeningTerraceGraph : OpeningGraph
{
    public const string Name = "Opening2";

    public OpeningTerraceGraph() => GraphName = Name;

    protected override void Assemble()
    {
        AddCast("court", Deck(TeamType.Enemy, 6, 7, 8));
        AddState(
            "court",
            new Tutorial_Shot(PartyShot, "ch008"),
            new Graph_ShowPopup(PopupType.TutorialTitle, "tutorial_title_terrace", delay: 0.3f),
            Flourish("ch006"),
            Flourish("ch007"),
            Flourish("ch008"),
            After(ShotSeconds, "talk")
        );
        AddState("talk", new Graph_PlayTextBoxScript("new_tutorial_op_03_01", "fight"));
        // The extra wait runs beside the fight and leaves for "sleep" once the battle sets the
        // fought flag.
        AddFight(Phase.opening_point3, step: 3, new WaitBehaviour("sleep") { Flag = Fought });
        AddState("sleep", FallAsleep("ch002"), FallAsleep("ch003"), FallAsleep("ch004"), After(2, "end"));
        AddState("end", new Tutorial_BattleStart(BattleManager.ClosingStep));
    }

    /// <summary>
    /// Without an end animation, neither the clip's end nor leaving the state fades to another
    /// clip, so the unit is not sent back to idle.
    /// </summary>
    private static Graph_PlayAnimation FallAsleep(string unit) => new(AnimationOf(unit)) { BeginAnimation = "dead" };
}
