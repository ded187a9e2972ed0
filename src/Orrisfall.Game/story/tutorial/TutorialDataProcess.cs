namespace Orrisfall.Game;

/// <summary>The player's place in the main tutorial.</summary>
public sealed partial class TutorialDataProcess : MonoSingleton<TutorialDataProcess>
{
    /// <summary>The values are those of the player record's tutorial status.</summary>
    public enum Phase
    {
        complete,
        opening,
        opening_point1,
        opening_point2,
        opening_point3,
        talk_start,
        download_phase,
        playername,
        inspection_scenario,
        inspection_fealtyup,
        facility_scenario,
        facility_create,
        quest_first_scenario,
        quest_first_victory,
        gacha_scenario,
        gacha_execute,
        quest_second_scenario,
        quest_second_arrange,
        quest_second_victory,
        fragment_scenario,
        fragment_detail,
        end_scenario,
        notice,
        tutorial_end,
    }

    /// <summary>Whether a phase is still to be played.</summary>
    public static bool IsPending => Instance.NEXT_TutorialPhase != Phase.complete;

    /// <summary>The last phase that the server has recorded.</summary>
    public Phase CUR_TutorialPhase { get; set; }

    /// <summary>The phase being played.</summary>
    public Phase NEXT_TutorialPhase { get; set; }

    /// <summary>Stores the tutorial's fixed deck under the deck type.</summary>
    public void TutorialDeckSetting(int deck_type) => NotBuilt.Yet();

    /// <summary>Moves on by one phase, and from the last to the end of the tutorial.</summary>
    public void SetNextPhase()
    {
        if (AccountManager.Instance.MyPageData.tutorial_status != 0)
            NEXT_TutorialPhase = NEXT_TutorialPhase == Phase.tutorial_end ? Phase.complete : NEXT_TutorialPhase + 1;
    }

    /// <summary>Opens the screen on which the pending phase is played.</summary>
    public IEnumerator BattleProcess()
    {
        NotBuilt.Yet();
        yield break;
    }

    public enum AddPhase
    {
        quest = 1,
        mission,
        gradeup,
        autoenhance,
        eventquest,
        equipment,
    }

    /// <summary>The first added tutorial not yet done, or 0.</summary>
    public int CurrentAddTutorialValue => NotBuilt.Yet(0);

    public bool isOpening => NEXT_TutorialPhase is >= Phase.opening and <= Phase.download_phase;

    /// <summary>Leaves the opening battle for the home.</summary>
    public IEnumerator coSkipOpeningBattle(Action? cbEnd)
    {
        NotBuilt.Yet();
        yield break;
    }

    public bool isCompulsory => NotBuilt.Yet(false);

    public bool isEquipment => NotBuilt.Yet(false);

    public void SetTutorialPointer(
        bool value,
        Vector3 position = default,
        Vector3 rotation = default,
        Vector3 offset = default
    ) => NotBuilt.Yet();

    /// <summary>The units that the tutorial's summon gave.</summary>
    public List<GachaUnit> TutorialGachaUnit { get; private set; } = [];

    /// <summary>The world position of the control flagged with the key; zero when none shows.</summary>
    public Vector3 GetTutorialButton(string key) =>
        Scenes.FindAll<TutorialFlag>().Find(flag => flag.key == "" || flag.key == key)?.Object.Position ?? default;

    public void CreateAddTutorialEquipment() => NotBuilt.Yet();

    public bool isAllSkip { get; set; }

    public List<Unit_AcceptProposalData>? tutorialCurrentProposalData { get; set; }

    public IEnumerator NextPhase(string value, Action? cb)
    {
        NotBuilt.Yet();
        yield break;
    }

    public IEnumerator coProcessAddTutorial()
    {
        NotBuilt.Yet();
        yield break;
    }

    public IEnumerator coProcessAddTutorial_Equipment()
    {
        NotBuilt.Yet();
        yield break;
    }
}
