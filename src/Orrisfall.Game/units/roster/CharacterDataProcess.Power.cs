namespace Orrisfall.Game;

public sealed partial class CharacterDataProcess
{
    /// <summary>The powers waiting for upload, by player unit id, in the order first queued.</summary>
    private readonly OrderedDictionary<int, int> unitPowerRefreshList = [];

    /// <summary>The sum of the units' powers when it was last taken.</summary>
    private int m_nTotalPower;

    public int GetTotalPower
    {
        get => m_nTotalPower;
        private set => m_nTotalPower = value;
    }

    internal IReadOnlyDictionary<int, int> QueuedPowers => unitPowerRefreshList;

    public void AddUnitPowerRefreshList(UnitData unitdata, int unit_power) =>
        unitPowerRefreshList[unitdata.Data.id] = unit_power;

    /// <summary>Drops the entries that an upload carried. A power that changed while it was under way stays queued.</summary>
    public void ClearUnitPowerRefreshList(string player_unit_id_array, string power_array)
    {
        foreach (var (id, power) in IdList.Parse(player_unit_id_array).Zip(IdList.Parse(power_array)))
        {
            if (unitPowerRefreshList.TryGetValue(id, out var queued) && queued == power)
                unitPowerRefreshList.Remove(id);
        }
    }

    public IEnumerator coUpdateUnitPowerRefreshList()
    {
        if (unitPowerRefreshList.Count == 0)
            yield break;

        var ids = string.Join(',', unitPowerRefreshList.Keys);
        var powers = string.Join(',', unitPowerRefreshList.Values);
        Log.Info($"Unit powers: {ids} / {powers}");
        yield return Api.coUnitUpdateTotalPower(ids, powers);
    }

    /// <summary>Sums the powers again and uploads the changes in the background, without a popup.</summary>
    public void RefreshAllCharUnitPower()
    {
        var oldTotal = GetTotalPower;
        SumPowers();
        LogTotals(oldTotal);
        TransparentLoading.Process(false, coUpdateUnitPowerRefreshList());
    }

    /// <summary>Runs <see cref="coRefreshAllUnitPower"/> in the background, where it outlives the screen.</summary>
    public void RefreshPowers(bool sendAPI) => TransparentLoading.Process(false, coRefreshAllUnitPower(0, sendAPI));

    /// <summary>Sums the powers again, uploads the changes, and shows how the total moved.</summary>
    /// <param name="fEffStartDelay">The seconds to wait before the popup.</param>
    /// <param name="sendAPI">Whether to read the roster from the server first.</param>
    public IEnumerator coRefreshAllUnitPower(float fEffStartDelay, bool sendAPI, Action? finishPowerupProcessing = null)
    {
        var oldTotal = GetTotalPower;
        GetTotalPower = 0;
        if (sendAPI)
            yield return Api.coUnitGetPlayerUnitObjects("");
        SumPowers();
        var newTotal = GetTotalPower;

        if (unitPowerRefreshList.Count > 0)
        {
            yield return coUpdateUnitPowerRefreshList();
            LogTotals(oldTotal);
            if (oldTotal >= 1 && oldTotal != newTotal)
            {
                yield return Wait.Seconds(fEffStartDelay);
                Popups.ShowPopup<UIPopup_TotalPowerUp>(PopupType.TotalPowerUp)?.Set(oldTotal, newTotal);
            }
        }
        finishPowerupProcessing?.Invoke();
    }

    private void SumPowers()
    {
        var total = 0;
        foreach (var (_, unit) in GCFreeDictionaryIterator.GCFreeIterator(CharList))
            total += unit.GetUnitPower();
        GetTotalPower = total;
    }

    private void LogTotals(int oldTotal) => Log.Info($"Total power: {oldTotal} -> {GetTotalPower}");
}
