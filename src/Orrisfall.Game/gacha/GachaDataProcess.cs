namespace Orrisfall.Game;

/// <summary>The offer tables that have been fetched, by gacha id.</summary>
public sealed class GachaDataProcess : MonoSingleton<GachaDataProcess>
{
    private readonly Dictionary<int, GachaResult> m_dicResult = [];

    /// <summary>Whether the gacha's next single pull costs nothing.</summary>
    public static bool IsFreeCheck(GachaData gacha) =>
        gacha.free_num != 0
        && (
            string.IsNullOrEmpty(gacha.free_cool_time)
            || GlobalUtils.ParseDateTime(gacha.free_cool_time) <= GlobalGameDataProcess.Instance.ServerTime
        );

    public void setData(int gacha_id, GachaResult? result)
    {
        if (result is not null)
            m_dicResult[gacha_id] = result;
    }

    public GachaResult? getData(int gacha_id) => m_dicResult.GetValueOrDefault(gacha_id);
}
