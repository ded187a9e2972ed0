namespace Orrisfall.Game;

/// <summary>
/// What the server last said of the mines, the level fund, dark matter and super alchemy. Until it has said anything,
/// each is a new record: no mines, no steps, zeros, no period, every flask opened and empty last rewards.
/// </summary>
public sealed class AlchemyDataProcess : MonoSingleton<AlchemyDataProcess>
{
    private MiningCampTopData mining = new();
    private MSFundLevelBounsTop fund = new();
    private DarkMatterTop darkMatter = new();
    private MSFundAlchemyTop super = new();

    public UseItem LastFlaskReward { get; private set; } = new();
    public UseItem LastSuperReward { get; private set; } = new();

    private static DateTime Now => GlobalGameDataProcess.Instance.ServerTime;

    public MiningCampTopData getMiningData() => mining;

    public void setMiningData(MiningCampTopData? data)
    {
        if (data == null)
            Log.Error("Server Data Recv Error. Alchemy miningCampTop");
        mining = data ?? mining;
    }

    /// <summary>Null for a facility that is no mine, and for every facility before the mines are read.</summary>
    public PlayerFacility? getMiningFacility(int facility_id) =>
        mining.facility?.Find(mine => mine.facility_id == facility_id);

    public MSFundLevelBounsTop getFundData() => fund;

    /// <summary>Drops the steps that no player can reach. A reply without its record leaves the fund before.</summary>
    public void setFundData(MSFundLevelBounsTop? data)
    {
        if (data == null)
            return;
        data.missionList.RemoveAll(step =>
            !(Tables.missionList.GetRow(step.mission_id)?.threshold_number <= Tables.MaxPlayerLevel)
        );
        fund = data;
    }

    public DarkMatterTop getDarkMatterData() => darkMatter;

    public void setDarkMatterData(DarkMatterTop data) => darkMatter = data;

    public void setDarkMatterBonusData(UseItem reward) => LastFlaskReward = reward;

    public void setSuperBonusData(UseItem reward) => LastSuperReward = reward;

    public MSFundAlchemyTop getSuperData() => super;

    /// <summary>Whether a super-alchemy record came from the server in this run, not only the empty one held until then.</summary>
    public bool HasSuperData { get; private set; }

    public void setSuperData(MSFundAlchemyTop data)
    {
        super = data;
        HasSuperData = true;
    }

    public int getDarkMatterCoin() => ItemDataProcess.Instance.CountOf(Tables.Dark_MatterItemIndex);

    /// <summary>On true the id is that of the open period; on false it is left as it was.</summary>
    public bool IsOpenDateCheck_Darkmatter(ref int darkmatter_id) =>
        IsOpen(Tables.DarkMatterPeriod(Now)?.id, ref darkmatter_id);

    /// <summary>On true the id is that of the open period; on false it is left as it was.</summary>
    public bool IsOpenDateCheck_Super(ref int super_id) => IsOpen(Tables.SuperAlchemyPeriod(Now)?.id, ref super_id);

    public bool IsDarkMatterOpen
    {
        get
        {
            var period = 0;
            return IsOpenDateCheck_Darkmatter(ref period);
        }
    }

    public bool IsSuperOpen
    {
        get
        {
            var period = 0;
            return IsOpenDateCheck_Super(ref period);
        }
    }

    private static bool IsOpen(int? period, ref int id)
    {
        if (period is not { } open)
            return false;
        id = open;
        return true;
    }
}
