using System.Globalization;

namespace Orrisfall.Game;

/// <summary>What this device remembers of one thing that the home has shown the player.</summary>
public sealed class HomeMark(string name)
{
    public static readonly HomeMark Castle = new("_Mypage_Event_Castle");
    public static readonly HomeMark Ground = new("_Mypage_Event_Ground");
    public static readonly HomeMark DoubleStone = new("special_ad_double_stone");
    public static readonly HomeMark ContinuousPurchase = new("special_ad_continuous_purchase");

    /// <summary>For an event: the id of the last continent for which it played, or 0.</summary>
    public int Shown
    {
        get => int.TryParse(GlobalUtils.GetLocalData(Key), out var id) ? id : 0;
        set => GlobalUtils.SetLocalData(Key, $"{value}");
    }

    /// <summary>For an offer: whether it was never stamped, or a day ago or more.</summary>
    public bool IsDue => IsDueAt(Now);

    public bool IsDueAt(DateTime time) =>
        !GlobalUtils.TryParseDateTime(GlobalUtils.GetLocalData(Key), out var last) || (time - last).TotalHours >= 24;

    private static DateTime Now => GlobalGameDataProcess.Instance.ServerTime;

    private string Key => $"{Account.UserID}{name}";

    public void Stamp() => Stamp(Now);

    public void Stamp(DateTime time) =>
        GlobalUtils.SetLocalData(Key, time.ToString("yyyy/M/d H:mm:ss", CultureInfo.InvariantCulture));
}
