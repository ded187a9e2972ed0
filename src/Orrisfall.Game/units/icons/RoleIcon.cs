namespace Orrisfall.Game;

/// <summary>The small mark of a role, as a quest's details list its enemies.</summary>
[Template(UIResPath.RoleIcon)]
public sealed class RoleIcon : View
{
    private Sprite sprIcon = null!;

    public void Set(string filename) => sprIcon.SpriteName = filename;

    protected override Node Layout() => Kit.Image(out sprIcon, "", 44);
}
