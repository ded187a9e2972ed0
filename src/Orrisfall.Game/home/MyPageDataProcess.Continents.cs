namespace Orrisfall.Game;

// How far the castle is repaired, which goes by level, and how much ground is open, which goes by facilities.
public sealed partial class MyPageDataProcess
{
    private const int FirstContinent = 1;

    /// <summary>The continent of the player's level, once it has been asked for.</summary>
    public continentRow? Continent { get; private set; }

    public List<continentRow> ClearContinentByLevel { get; private set; } = [];

    public List<continentRow> ClearContinentByFacilityCount { get; } = [];

    /// <summary>The id of the continent whose ground is opening, else 0.</summary>
    public int GetCurrentSceneName(out string sceneName)
    {
        if (TutorialDataProcess.IsPending)
        {
            Continent = Tables.continentList[FirstContinent];
            sceneName = Continent.scene_name;
            return 0;
        }
        SetCurrentContinentByLevel();
        return CheckExtendGround(responseData?.body.player_facilities?.Count ?? 0, out sceneName);
    }

    public string GetCurrentCastleName()
    {
        SetCurrentContinentByLevel();
        return Continent?.castle_name ?? "";
    }

    /// <summary>The id of the continent being built, once more than its share of facilities stands; else 0.</summary>
    public int CheckExtendGround(int count, out string sceneName)
    {
        sceneName = "";
        ClearContinentByFacilityCount.Clear();
        foreach (var row in Tables.continentList.Rows)
        {
            sceneName = row.scene_name;
            var isComplete = row.facility_count <= count;
            if (!isComplete && (int)(row.next_rankup_step * 0.01f * row.facility_count) >= count)
                return 0;
            ClearContinentByFacilityCount.Add(row);
            if (!isComplete)
                return row.id;
        }
        return 0;
    }

    /// <summary>A continent's id is the level that reaches it.</summary>
    private void SetCurrentContinentByLevel()
    {
        if (Continent != null)
            return;
        var level = Account.MyPageData.level;
        ClearContinentByLevel = [.. Tables.continentList.Rows.TakeWhile(row => row.id <= level)];
        Continent = ClearContinentByLevel.LastOrDefault();
    }
}
