namespace Orrisfall.Game;

/// <summary>Collects a currency from the facilities, so that the player need not pay for it.</summary>
public sealed class CollectButton : View
{
    private Button btnCollectFacility = null!;
    private string? collectableFacilityIDs;
    private Item_EffectType product;

    /// <summary>Greys out while no facility holds the currency, or while there is no room for it.</summary>
    /// <param name="isAlwaysEnabled">Stays pressable when there is nothing to collect; a press then does nothing.</param>
    public void Set(Item_EffectType currency, bool hasRoom = true, bool isAlwaysEnabled = false)
    {
        product = currency;
        collectableFacilityIDs = FacilityDataProcess.Instance.GetCollectableFacility(currency.ToString());
        btnCollectFacility.SetEnable(isAlwaysEnabled || (hasRoom && collectableFacilityIDs is not null));
    }

    public void Announce(int count) =>
        Collecting.Announce(
            product switch
            {
                Item_EffectType.game_coin => "word_gamecoin",
                Item_EffectType.elixir => "word_elixir",
                Item_EffectType.action_point => "word_ap",
                _ => "word_p_coin",
            },
            count
        );

    protected override Node Layout() => Kit.Stack(Kit.SmallButton(out btnCollectFacility, "word_collect"));

    protected override void OnCreate() => btnCollectFacility.Clicked = EventCollectFacility;

    private void EventCollectFacility() => Collecting.Request(collectableFacilityIDs, product.ToString());
}
