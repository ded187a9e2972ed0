namespace Orrisfall.Widgets;

/// <summary>A row of stars, of which the first so many are lit.</summary>
public sealed class StarRow : Component
{
    /// <summary>Lights <paramref name="lit"/> of <paramref name="shown"/> stars; without that, shows only the lit ones.</summary>
    public void Set(int lit, int? shown = null)
    {
        for (var index = 0; index < Object.Children.Count; index++)
        {
            Object.Children[index].SetActive(index < (shown ?? lit));
            Object.Children[index].Require<Sprite>().SpriteName = index < lit ? Chrome.Star : Chrome.StarEmpty;
        }
    }

    /// <summary>Lights the first <paramref name="count"/> stars and leaves the others as they were.</summary>
    public void Light(int count)
    {
        for (var index = 0; index < Math.Min(count, Object.Children.Count); index++)
            Object.Children[index].Require<Sprite>().SpriteName = Chrome.Star;
    }
}
