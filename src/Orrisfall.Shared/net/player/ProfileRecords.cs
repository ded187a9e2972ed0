namespace Orrisfall.Shared;

/// <summary>The player's own profile, or a guest's copied into the same shape without its currencies.</summary>
public class PlayerProfile
{
    public BasicInfo basic_info = new();
    public CurrencyInfo? currency_info;
    public int[] elixir_old_info = [];
    public ElixirInfo elixir_info = new();
    public FacilityInfo[] facility_info = [];
}

/// <summary>Another player's profile.</summary>
public class GuestPlayerProfile
{
    public BasicInfo basic_info = new();
    public int[] elixir_old_info = [];
    public ElixirInfo elixir_info = new();
    public FacilityInfo[] facility_info = [];
}

/// <summary>The captain on a profile.</summary>
public class RecommendUnit
{
    public int unit_id;
    public int grade;
    public int sub_grade;
    public int power_level;
}

/// <summary>The arena standing on a profile.</summary>
public class PvpRank
{
    public int rank;
    public int best_rank;
}

/// <summary>The currencies on the player's own profile.</summary>
public class CurrencyInfo
{
    public int game_coin_1;
    public int elixir;
    public int pf_coin_1;
    public int paid_pf_coin_1;
    public int zizireru_coin;
    public int dark_matter;
}

/// <summary>The elixir figures on a profile.</summary>
public class ElixirInfo
{
    public int elixir;
    public int total_elixir;
    public float elixir_amount_per_minute;
}

/// <summary>One facility figure on a profile. The storage of type 1 is the number of facilities.</summary>
public class FacilityInfo
{
    public int type;
    public int storage;
    public float amount_per_minute;
}
