namespace Orrisfall.Game;

/// <summary>The pooled icon of an account's captain, with the player's level.</summary>
public sealed class LeaderIcon : Component
{
    private CharIcon? charIcon;

    public static Node Slot(out LeaderIcon icon, float size) => Kit.Slot(out _, size).Add(out icon);

    /// <summary>False, and nothing shows, when there is no such unit.</summary>
    public bool Show(int unitId, int playerLevel)
    {
        Clear();
        if (Tables.unitList.GetRow(unitId) is not { } unit)
            return false;

        charIcon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, Object);
        charIcon.Set(unit, null, false);
        charIcon.SetSize(Object.Require<Widget>().Width / charIcon.Object.Require<Widget>().Width);
        charIcon.SetGrade(false);
        charIcon.SetAbilityPower(false);
        charIcon.SetPlayerLevel(playerLevel);
        return true;
    }

    public void Clear()
    {
        if (charIcon.IsAlive())
            UIPool.Instance.Return(UIResPath.CharIcon, charIcon.Object);
        charIcon = null;
    }
}
