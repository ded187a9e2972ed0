namespace Orrisfall.Game;

// The production clock: between two answers of the server, the stock is estimated once a second.
public sealed partial class Facility
{
    private DateTime LastVisitTime;
    private Routine? productionProcess;
    private Action<int>? cbCallback;

    private static DateTime Now => GlobalGameDataProcess.Instance.ServerTime;

    /// <summary>False for a crystal mine that is not running.</summary>
    public bool isValid() =>
        AlchemyDataProcess.Instance.getMiningFacility(Data.Base.id) is not { } mine
        || Now <= ServerDate.Parse(mine.valid_term);

    /// <summary>A visit that the record does not tell counts as long ago: the estimate fills the store.</summary>
    public void RefreshLastVisitTime() =>
        LastVisitTime = ServerDate.Parse(Data.Record.last_visit_time) ?? DateTime.MinValue;

    /// <summary>Whether a stock is worth the pick-up bubble: a share of the store, or more.</summary>
    public static bool CheckActiveFloatingIcon(int current, int store, float percent) => store * percent <= current;

    /// <summary>The one listener that is told the stock at each tick.</summary>
    public void SetProductionCallback(Action<int>? callback) => cbCallback = callback;

    private void StartClock()
    {
        RefreshLastVisitTime();
        if (Data.Base.IsProduction && isValid())
            productionProcess = StartRoutine(coProductionProcess());
    }

    private IEnumerator coProductionProcess()
    {
        while (true)
        {
            var span = Now - LastVisitTime;
            if (span.TotalMinutes >= 1)
                Data.AddProductionVolume(span.TotalSeconds);
            if (
                Data.Base.IsWorthCollecting(Data.CurrentProductionVolume)
                && floatingIcon is not { isFloating: true }
                && !InspectionControll.Instance.IsPlaying
            )
                SetActiveFloatingIcon(true);
            cbCallback?.Invoke(Data.CurrentProductionVolume);
            yield return Wait.Seconds(1);
        }
    }
}
