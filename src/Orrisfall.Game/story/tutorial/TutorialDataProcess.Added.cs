namespace Orrisfall.Game;

// The tutorials that introduce one feature each, in turn, once the main one is over.
public sealed partial class TutorialDataProcess
{
    /// <summary>Null until the home has first read it.</summary>
    private Tutorial_GetProgress.Data? addTutorialData;

    public enum AddPhase
    {
        complete,
        quest,
        mission,
        gradeup,
        autoenhance,
        eventquest,
        equipment,
    }

    /// <summary>The first added tutorial not yet done, or 0.</summary>
    public int CurrentAddTutorialValue
    {
        get
        {
            for (var type = (int)AddPhase.quest; type <= (int)AddPhase.equipment; type++)
                if (GetAddTutorialValue(type) == 0)
                    return type;
            return (int)AddPhase.complete;
        }
    }

    public bool isCompulsory =>
        !IsPending && (AddPhase)CurrentAddTutorialValue is >= AddPhase.quest and <= AddPhase.eventquest;

    public bool isEquipment =>
        !IsPending
        && (AddPhase)CurrentAddTutorialValue == AddPhase.equipment
        && ContentsDataProcess.Instance.IsOpen(ContentType.unit_equipment);

    public void SetAddTutorialValue(Tutorial_GetProgress.Data data) => addTutorialData = data;

    /// <summary>0 while that tutorial is still to be done.</summary>
    public int GetAddTutorialValue(int type) =>
        (AddPhase)type switch
        {
            AddPhase.quest => addTutorialData?.tutorial_value1,
            AddPhase.mission => addTutorialData?.tutorial_value2,
            AddPhase.gradeup => addTutorialData?.tutorial_value3,
            AddPhase.autoenhance => addTutorialData?.tutorial_value4,
            AddPhase.eventquest => addTutorialData?.tutorial_value5,
            AddPhase.equipment => addTutorialData?.tutorial_value6,
            _ => null,
        } ?? 1;

    /// <summary>The graph of the lessons on quests, missions, grade-up, automatic enhancement and events, once made.</summary>
    public StateGraph? addTutorialFSM;

    /// <summary>The graph of the lesson on accessories, once made.</summary>
    public StateGraph? addTutorialFSMEquipment;

    /// <summary>
    /// Makes the graph, which begins the tutorial that is due as of its first frame. A graph that waits between
    /// tutorials begins the next; so does one still on a tutorial that is already done, as after a lost fight in the
    /// first. One that is in the middle of the due tutorial is left where it is.
    /// </summary>
    public void CreateAddTutorial()
    {
        if (IsNone(addTutorialFSM))
        {
            addTutorialFSM = AddedTutorial.Main.Create();
            return;
        }
        var graph = AddedTutorial.Main;
        if (
            isCompulsory
            && graph.Exists
            && (
                graph.CurrentState is null or AddedTutorialGraph.Resting
                || (int?)graph.Lesson != CurrentAddTutorialValue
            )
        )
            graph.Restart();
    }

    /// <summary>The first call only makes the accessory tutorial ready; a later one lets it begin.</summary>
    public void CreateAddTutorialEquipment()
    {
        if (IsNone(addTutorialFSMEquipment))
            addTutorialFSMEquipment = AddedTutorial.Equipment.Create();
        else
            AddedTutorial.Equipment.Advance(EquipmentTutorialGraph.Waiting);
    }

    /// <summary>Not made yet, or destroyed since, as by the return to the title.</summary>
    private static bool IsNone(StateGraph? graph) => graph is null or { IsDestroyed: true };
}
