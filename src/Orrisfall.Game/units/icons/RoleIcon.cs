namespace Orrisfall.Game;

/// <summary>The small mark of a role, as a quest's details list its enemies.</summary>
[Template(UIResPath.RoleIcon)]
public sealed class RoleIcon : View
{
    private Sprite sprIcon = null!;

    public void Set(string filename) => sprIcon.SpriteName = filename;

    /// <summary>A role is named by its picture alone, so an id shows nothing.</summary>
    public void Set(int id) { }

    protected override Node Layout() => Kit.Image(out sprIcon, "", 44);
}
