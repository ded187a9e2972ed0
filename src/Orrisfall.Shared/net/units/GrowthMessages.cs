namespace Orrisfall.Shared;

/// <summary>The request of "unit/useExpItem".</summary>
public class RQUnitUseExpItem : RQBase
{
    public int player_unit_id;

    /// <summary>Pairs of "item id:count", joined by commas.</summary>
    public string item_id_array = "";
}

/// <summary>The reply body of "unit/useExpItem".</summary>
public class Unit_UseExpItem
{
    public UseExpItemData data = new();
}

/// <summary>A unit before and after it was given experience items.</summary>
public class UseExpItemData
{
    public PlayerUnit before = new();
    public PlayerUnit after = new();
}

/// <summary>The request of "unit/skillLvUp".</summary>
public class RQUnitSkillLvUp : RQBase
{
    public int player_unit_id;
    public int skill_id;
    public int add_level;
}

/// <summary>The reply body of "unit/skillLvUp".</summary>
public class Unit_SkillLvUp
{
    public UseSkillUpData data = new();
}

/// <summary>A unit before and after a skill level-up.</summary>
public class UseSkillUpData
{
    public PlayerUnit before = new();
    public PlayerUnit after = new();
}

/// <summary>The reply body of "unit/gradeUp".</summary>
public class Unit_GradeUp
{
    public UseGradeUpData data = new();
}

/// <summary>A unit before and after a grade-up.</summary>
public class UseGradeUpData
{
    public PlayerUnit before = new();
    public PlayerUnit after = new();
}

/// <summary>The request of "unit/powerUp".</summary>
public class RQUnitPowerUp : RQBase
{
    public int player_unit_id;
}

/// <summary>The reply body of "unit/powerUp".</summary>
public class Unit_PowerUp
{
    public UsePowerUpData data = new();
}

/// <summary>A unit before and after a power-up.</summary>
public class UsePowerUpData
{
    public PlayerUnit before = new();
    public PlayerUnit after = new();
}

/// <summary>The request of "unit/open".</summary>
public class RQUnitOpen : RQBase
{
    /// <summary>The fragment item of the unit to unlock.</summary>
    public int item_id;
}

/// <summary>The reply body of "unit/open".</summary>
public class Unit_Open
{
    public UnitOpenData data = new();
}

/// <summary>The unit that fragments unlocked.</summary>
public class UnitOpenData
{
    public ItemDataDetail item = new();
    public UnitDataDetail unit = new();
}

/// <summary>The item half of an unlock's answer, which carries nothing.</summary>
public class ItemDataDetail;

/// <summary>The unit half of an unlock's answer.</summary>
public class UnitDataDetail
{
    public int player_id;
    public int unit_id;
}

/// <summary>The reply body of "unit/convertFragment" and "unit/convertClassUpFragment".</summary>
public class Unit_ConvertFragment
{
    public Data data = new();

    /// <summary>The stack that paid, with its new count, and the fragments received.</summary>
    public class Data
    {
        public UseItem useItem = new();
        public AddItem addItem = new();
    }
}

/// <summary>The reply body of "unit/classUp".</summary>
public class Unit_ClassUp
{
    public Data data = new();

    /// <summary>A unit before and after a class-up.</summary>
    public class Data
    {
        public PlayerUnit before = new();
        public PlayerUnit after = new();
        public int exchange_count;
    }
}

/// <summary>The reply body of "unit/changeClassUpSkin".</summary>
public class UnitChangeClassUpSkin
{
    public bool data;
}
