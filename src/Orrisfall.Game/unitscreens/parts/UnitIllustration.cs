namespace Orrisfall.Game;

/// <summary>A picture of a unit's illustration.</summary>
public sealed class UnitIllustration : Picture
{
    public void Show(master_unitRow unit) => this.Load(unit.character_img);

    public void Clear() => this.Load(null);
}
