/*
 * Leads the player through the menu and the unit screen to the automatic equipping of accessories.
 * It holds in a waiting state until that state's Next is called from outside, then runs one
 * unbranched chain of pointers into the behaviour that ends the tutorial.
 */
namespace Orrisfall.Game;

/// <summary>The lesson on accessories, which waits for a quiet screen after the level that opens them.</summary>
[Template("Graph/" + Name)]
public sealed class EquipmentTutorialGraph : LessonGraph
{
    public const string Name = "AddTutorial_Equipment";
    public const string Waiting = "equip_wait";

    public EquipmentTutorialGraph()
    {
        GraphName = Name;
        // No selector sets the lesson here, and GiveUp needs it to record the right one as done.
        Lesson = TutorialDataProcess.AddPhase.equipment;
    }

    protected override void Assemble()
    {
        Await(Waiting, "equip_point01");
        PointAtMenu("equip_point01", "equip_point_01_01");
        Point(
            "equip_point_01_01",
            TutorialFlag.Units,
            HandPose.Above,
            new(86, 90),
            "equip_point01_02",
            "unit_screen_01"
        );
        Point(
            "equip_point01_02",
            TutorialFlag.UnitAccessories,
            HandPose.Above,
            new(124, 116),
            "equip_point_01_03",
            "equip_screen_01"
        );
        PointLast("equip_point_01_03", TutorialFlag.AutoEquip, HandPose.Above, new(230, 68), "equip_end");
        AddState("equip_end", new AddTutorial_EndTutorial());
    }
}
