namespace Orrisfall.Game;

/// <summary>The small picture of one of a skill's effects.</summary>
public sealed class UISkillEffectIcon : View
{
    private const float Size = 30;

    private Sprite? sprite;

    /// <param name="_strIcon">The name of the effect's sprite.</param>
    public void Set(string _strIcon)
    {
        sprite ??= Object.GetInChildren<Sprite>(includeInactive: true);
        sprite?.SpriteName = _strIcon;
    }

    protected override Node Layout() => Kit.Image("", Size);
}
