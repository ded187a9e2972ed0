namespace Orrisfall.Game;

/// <summary>The coloured tile behind an icon's picture, and the rim in front of it.</summary>
public sealed class IconFrame
{
    private readonly Sprite tile;
    private readonly Sprite light;
    private readonly Sprite rim;
    private readonly Sprite innerRim;
    private readonly float tint;

    /// <param name="tint">How much of the rim's colour the tile takes.</param>
    public IconFrame(float tint = 0.16f)
    {
        this.tint = tint;
        Back = Kit.Stack(
                Kit.Frame(Chrome.Rounded).Tint(Theme.Night.WithAlpha(0.55f)).Fill(-1).Margin(0, 1, 0, -3),
                Kit.Frame(out tile, Chrome.Rounded).Fill(1),
                Kit.Frame(out light, Chrome.Glow).Fill(-2)
            )
            .Fill();
        Front = Kit.Stack(
                Kit.Frame(Chrome.Outline).Tint(Theme.Night.WithAlpha(0.55f)).Fill(2.5f),
                Kit.Frame(out rim, Chrome.Outline).Fill(),
                Kit.Frame(out innerRim, Chrome.Outline).Fill(1.2f)
            )
            .Fill();
        SetRarity(1);
    }

    public Node Back { get; }
    public Node Front { get; }
    public Color Color => rim.Color;

    public bool Visible
    {
        get => Front.Object.IsActive;
        set
        {
            Back.Object.SetActive(value);
            Front.Object.SetActive(value);
        }
    }

    public bool Grayscale
    {
        set => tile.Grayscale = light.Grayscale = rim.Grayscale = innerRim.Grayscale = value;
    }

    /// <summary>The states of the rim and of the tile, each a rarity less one, as last set by rarity or state.</summary>
    public (int Front, int Back) States { get; private set; }

    public void SetRarity(int rarity) => SetStates(rarity - 1, rarity - 1);

    /// <summary>Colours the rim and the tile each by its own state, that of a rarity one higher.</summary>
    public void SetStates(int front, int back)
    {
        States = (front, back);
        var (rimColor, tileColor) = (IconLook.RarityColor(front + 1), IconLook.RarityColor(back + 1));
        rim.Color = innerRim.Color = rimColor;
        tile.Color = Color.Lerp(Theme.Navy, tileColor, tint);
        light.Color = tileColor.Lighter(tint).WithAlpha(0.3f + tint);
    }

    public void SetColor(Color color)
    {
        rim.Color = innerRim.Color = color;
        tile.Color = Color.Lerp(Theme.Navy, color, tint);
        light.Color = color.Lighter(tint).WithAlpha(0.3f + tint);
    }
}
