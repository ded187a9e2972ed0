namespace Orrisfall.Game;

/// <summary>The pooled icon of an account's captain.</summary>
public sealed class LeaderIcon : Component
{
    private CharIcon? charIcon;

    public static Node Slot(out LeaderIcon icon, float size) => Kit.Slot(out _, size).Add(out icon);

    /// <summary>The captain with the player's level and no grade or power-up marks. False, and nothing shows, when there is no such unit.</summary>
    public bool Show(int unitId, int playerLevel)
    {
        if (Take(unitId) is not { } unit)
            return false;
        charIcon!.Set(unit, null, false);
        Fit();
        charIcon.SetGrade(false);
        charIcon.SetAbilityPower(false);
        charIcon.SetPlayerLevel(playerLevel);
        return true;
    }

    /// <summary>
    /// The captain as a kind of unit first obtained, with an account's level when it is above 0. False, and nothing
    /// shows, when there is no such unit.
    /// </summary>
    public bool ShowKind(int unitId, int playerLevel = 0)
    {
        if (Take(unitId) is not { } unit)
            return false;
        charIcon!.Set(unit, grade: 0, sub_grade: 0, power_level: 0);
        Fit();
        if (playerLevel > 0)
            charIcon.SetPlayerLevel(playerLevel);
        return true;
    }

    /// <summary>An icon with no one in it, in the place of a captain that the tables do not know.</summary>
    public void ShowUnknown()
    {
        Clear();
        charIcon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, Object);
        // A pooled icon still shows whoever it showed last; left as it comes, it would name the wrong captain.
        charIcon.Set((master_unitRow?)null, null, false);
        Fit();
        charIcon.SetGrade(false);
        charIcon.SetAbilityPower(false);
    }

    public void Clear()
    {
        if (charIcon.IsAlive())
            UIPool.Instance.Return(UIResPath.CharIcon, charIcon.Object);
        charIcon = null;
    }

    private master_unitRow? Take(int unitId)
    {
        Clear();
        if (Tables.unitList.GetRow(unitId) is not { } unit)
            return null;
        charIcon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, Object);
        return unit;
    }

    private void Fit() => charIcon!.SetSize(Object.Require<Widget>().Width / charIcon.Object.Require<Widget>().Width);
}
