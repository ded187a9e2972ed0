using static Orrisfall.Shared.Item_EffectType;

namespace Orrisfall.Server;

/// <summary>The currencies kept in the player record, named by their effect types. Spending refuses when short.</summary>
public readonly partial struct Wallet(Player player)
{
    private PlayerData Data => player.Data;

    /// <summary>The currency that an item stands for; null for one that is held as an item, a potion included.</summary>
    public static Item_EffectType? CurrencyOf(master_itemRow item) =>
        Enum.TryParse(item.effect_type, out Item_EffectType effect)
        && effect is game_coin or platform_coin or paid_pf_coin or zizireru_coin or elixir or action_point
        && item.category != nameof(Item_Category.use_item)
            ? effect
            : null;

    /// <summary>What can be spent. <c>platform_coin</c> counts free and paid stones together.</summary>
    public long Balance(Item_EffectType currency) =>
        currency switch
        {
            game_coin => Data.game_coin_1,
            platform_coin => Data.pf_coin_1 + Data.paid_pf_coin_1,
            paid_pf_coin => Data.paid_pf_coin_1,
            zizireru_coin => Data.zizireru_coin,
            elixir => Data.elixir,
            action_point => Data.action_point_now,
            _ => throw new ArgumentOutOfRangeException(nameof(currency)),
        };

    public void SpendGold(long amount) => Spend(game_coin, amount);

    /// <summary>Free stones go first.</summary>
    public void SpendStones(long amount) => Spend(platform_coin, amount);

    public void Spend(Item_EffectType currency, long amount)
    {
        Withhold(currency, amount);
        if (amount > 0)
            player.Publish(new CurrencySpent(currency, amount));
    }

    /// <summary>Takes what may yet be given back. The caller publishes <see cref="CurrencySpent"/> once it is kept.</summary>
    public void Withhold(Item_EffectType currency, long amount)
    {
        Refuse.If(amount < 0, Errors.BadRequest);
        Refuse.If(amount > Balance(currency), ShortageOf(currency));
        if (amount == 0)
            return;

        var paid = currency == platform_coin ? Math.Max(0, amount - Data.pf_coin_1) : 0;
        Data.paid_pf_coin_1 -= paid;
        Change(currency, paid - amount);
    }

    /// <summary>Paid stones also count towards the VIP level. Action points stop at <see cref="ActionPointCap"/>.</summary>
    public void Add(Item_EffectType currency, long amount)
    {
        Refuse.If(amount < 0, Errors.BadRequest);
        Change(currency, amount);
        if (currency == paid_pf_coin)
            CountTowardsVip(amount);
    }

    private static int ShortageOf(Item_EffectType currency) =>
        currency switch
        {
            game_coin => Errors.NotEnoughGold,
            platform_coin => Errors.NotEnoughStones,
            paid_pf_coin => Errors.NotEnoughPaidStones,
            zizireru_coin => Errors.NotEnoughArenaCoins,
            elixir => Errors.NotEnoughElixir,
            _ => Errors.NotEnoughActionPoints,
        };

    private void Change(Item_EffectType currency, long by)
    {
        switch (currency)
        {
            case game_coin:
                Data.game_coin_1 += by;
                break;
            case platform_coin:
                Data.pf_coin_1 += by;
                break;
            case paid_pf_coin:
                Data.paid_pf_coin_1 += by;
                break;
            case zizireru_coin:
                Data.zizireru_coin += by;
                break;
            case elixir:
                Data.elixir = int.CreateSaturating(Data.elixir + by);
                break;
            case action_point:
                RecoverActionPoints();
                Data.action_point_now = (int)Math.Min(Data.action_point_now + by, ActionPointCap);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(currency));
        }
    }

    private void CountTowardsVip(long stones)
    {
        var total = Data.total_pf_coin_1 += stones;
        Data.vip = player
            .Tables.vipList.Rows.Where(row => row.total_pf_coin_1 <= total)
            .Select(row => row.id)
            .Append(Data.vip)
            .Max();
    }
}
