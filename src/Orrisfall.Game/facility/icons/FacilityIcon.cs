namespace Orrisfall.Game;

/// <summary>The picture of a facility.</summary>
public sealed class FacilityIcon : View
{
    private Picture texImg = null!;
    private string shown = "";

    public void Set(FacilityData facility) => Set(facility.Base.PictureAt(facility.Record.facility_level));

    public void Set(string iconname)
    {
        (shown, texImg.Texture) = (iconname, null);
        ResourceManager.Instance.LoadAssetCallback<Texture>(
            iconname,
            texture =>
            {
                if (shown == iconname)
                    texImg.Texture = texture;
            }
        );
    }

    protected override Node Layout() => Kit.Stack(Kit.Picture(out texImg));
}
