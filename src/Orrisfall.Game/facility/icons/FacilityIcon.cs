namespace Orrisfall.Game;

/// <summary>The picture of a facility.</summary>
[Template(Path)]
public sealed class FacilityIcon : View
{
    public const string Path = "UI/Prefab/Ico_FacilityIcon";

    private Picture texImg = null!;

    public void Set(FacilityData facility) => Set(facility.Base.PictureAt(facility.Record.facility_level));

    public void Set(string iconname) => texImg.Load(iconname);

    /// <summary>The name of a facility's picture at its level, noted in the log as the popups show it.</summary>
    public static string PictureOf(FacilityData facility)
    {
        var picture = facility.Base.PictureAt(facility.Record.facility_level);
        Log.Info(picture);
        return picture;
    }

    protected override Node Layout() => Kit.Stack(Kit.Picture(out texImg));
}
