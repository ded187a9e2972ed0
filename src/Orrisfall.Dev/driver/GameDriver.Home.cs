namespace Orrisfall.Dev;

public sealed partial class GameDriver
{
    /// <summary>Waits until the home's events, announcements and greetings are over. None of them may need a tap.</summary>
    public void WaitForQuietHome()
    {
        var home = WaitFor<MyPageScreen>();
        WaitUntil(() => !ScreenManager.Instance.IsChanging && !home.IsEntering, 60);
    }

    /// <summary>Gives the player every facility at its finest, and comes home to them.</summary>
    public void BuildEverything()
    {
        OnServer(player =>
        {
            player.Items.Add(ShopRules.Crystal_Mine2_ID, 1);
            foreach (var row in player.Tables.facilityList.Rows)
                player.Estate.Raise(row.id, levels: FacilityRules.max_resource_level).production_volume =
                    row.product_store_amount;
        });
        HomeMark.Ground.Shown = int.MaxValue;
        Go(ScreenState.MyPage);
        WaitForQuietHome();
    }

    /// <summary>Gives the player a facility that they lack, behind the game's back. The veteran's next one opens new ground.</summary>
    public void BuildAnotherFacility() =>
        OnServer(player =>
            player.Estate.Raise(player.Tables.facilityList.Rows.Last(row => player.Estate.Find(row.id) is null).id)
        );
}
