namespace Orrisfall.Game;

/// <summary>The pooled icon of an account's captain, with the player's level.</summary>
public sealed class LeaderIcon : Component
{
    public static Node Slot(out LeaderIcon icon, float size) => Kit.Slot(out _, size).Add(out icon);

    public bool Show(int unitId, int playerLevel) => NotBuilt.Yet(meanwhile: unitId != 0);

    public void Clear() => NotBuilt.Yet();
}
