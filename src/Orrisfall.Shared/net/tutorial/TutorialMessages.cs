namespace Orrisfall.Shared;

/// <summary>The reply body of "tutorial/index".</summary>
public class Tutorial_Index
{
    public PlayerData player_data = new();
    public List<PlayerUnit> tutorial_gacha_player_unit = [];
}

/// <summary>The reply body of "tutorial/getData" in a phase that carries nothing.</summary>
public class Tutorial_GetData
{
    /// <summary>True, or whatever another phase under the same stored status needs.</summary>
    public object? data;
}

/// <summary>The reply body of "tutorial/getData" before the first quest.</summary>
public class TutorialGetData_QuestFirstScenario
{
    public List<PlayerQuest> data = [];
}

/// <summary>The reply body of "tutorial/getData" before the second quest.</summary>
public class TutorialGetData_QuestSecondScenario
{
    public List<PlayerUnit> tutorial_gacha_player_unit = [];
    public List<PlayerQuest> data = [];
}

/// <summary>The reply body of "tutorial/getData" when fragments are explained.</summary>
public class TutorialGetData_Fragment_detail
{
    public List<PlayerUnit> data = [];
}

/// <summary>The reply body of "tutorial/getData" before the first summon.</summary>
public class TutorialGetData_GachaScenario
{
    public List<GachaData> data = [];
}

/// <summary>The request of "tutorial/setData".</summary>
public class RQTutorialSetData : RQBase
{
    public string name = "";
}

/// <summary>The reply body of "tutorial/setData" in a phase that carries nothing.</summary>
public class Tutorial_SetData
{
    public bool data;
}

/// <summary>The reply body of "tutorial/setData" for the first facilities.</summary>
public class TutorialSetData_FacilityCreate
{
    public List<Unit_AcceptProposalData> data = [];
}

/// <summary>The reply body of "tutorial/setData" for the first summon.</summary>
public class TutorialSetData_GachaExecute
{
    public GachaResult data = new();
}

/// <summary>The reply body of "tutorial/setData" after a quest battle.</summary>
public class TutorialSetData_QuestFirstVictory
{
    public QuestResultData data = new();
}

/// <summary>The reply body of "tutorial/getProgress".</summary>
public class Tutorial_GetProgress
{
    public Data player_data = new();

    /// <summary>The progress of the six guided tutorials; 0 means not done.</summary>
    public class Data
    {
        public int tutorial_value1;
        public int tutorial_value2;
        public int tutorial_value3;
        public int tutorial_value4;
        public int tutorial_value5;
        public int tutorial_value6;
    }
}

/// <summary>The reply body of "tutorial/setProgress".</summary>
public class Tutorial_SetProgress
{
    public Tutorial_GetProgress.Data player_data = new();
}
