/*
 * Shows one contender's name, rank and pooled portrait. Each Set goes through Show, which empties
 * the side, writes the words at once and takes an icon; the routine then waits while the portrait
 * is set. The icon stays with this side until Clear returns it, so a side holds one at most. Rival
 * changes only the layout.
 */
namespace Orrisfall.Game;

/// <summary>One side of an arena battle's header: a player's portrait, name and rank.</summary>
public class ArenaContender : View
{
    private const float IconSize = 60;

    private SceneObject iconAnchor = null!;
    private Label nameLabel = null!;
    private Label rankTitleLabel = null!;
    private Label rankLabel = null!;
    private CharIcon? icon;

    public IEnumerator Set(string name, int rank, int unitId)
    {
        var taken = Show(name, rank);
        // An id without a row leaves the new icon unset, while the name and rank still show.
        if (Tables.unitList.GetRow(unitId) is { } row)
            yield return taken.SetAsync(row);
    }

    public IEnumerator Set(string name, int rank, UnitData? captain)
    {
        var taken = Show(name, rank);
        if (captain != null)
            yield return taken.SetAsync(captain);
    }

    public IEnumerator Set(string name, int rank, RecommentUnit unit)
    {
        yield return Set(name, rank, unit.recommend_unit_id);
        // The table row carries no recommended grade, so it is applied afterwards. Clear may have
        // run during the wait, leaving no icon.
        icon?.setRarity(unit.grade, unit.sub_grade);
    }

    public void RefreshIcon() => icon?.RefreshIcon();

    /// <summary>Empties the side, all but its rank's title.</summary>
    public void Clear()
    {
        UIPool.Instance.Return(UIResPath.CharIcon, icon?.Object);
        icon = null;
        nameLabel.Text = rankLabel.Text = "";
    }

    protected override void OnCreate() => rankTitleLabel.Text = SystemString.Get("screen_ranking") + ":";

    protected override Node Layout() => Kit.Row(Portrait(), Words().Left()).Gap(8);

    private Node Portrait() => Kit.Slot(out iconAnchor, IconSize);

    private Node Words() =>
        Kit.Column(
                Kit.Text(out nameLabel, TextStyle.Label with { Size = 20 }).Height(28),
                Kit.Row(
                        Kit.Text(out rankTitleLabel, TextStyle.Caption with { Size = 16 }),
                        Kit.Text(out rankLabel, TextStyle.Accent with { Size = 20 })
                    )
                    .Gap(4)
            )
            .Gap(0)
            .Width(150);

    private CharIcon Show(string name, int rank)
    {
        // Returns the old icon before another is taken; otherwise the field would lose track of
        // it.
        Clear();
        // Literal keeps characters in a player's name from being read as markup.
        nameLabel.Text = Markup.Literal(name);
        rankLabel.Text = $"{rank}";
        icon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, iconAnchor);
        // Scales the icon from its own IconLook.Size to the slot's 60.
        icon.Object.LocalScale = Vector3.One * (IconSize / IconLook.Size);
        return icon;
    }

    /// <summary>The opponent's side, with the portrait on the right.</summary>
    public sealed class Rival : ArenaContender
    {
        protected override Node Layout() => Kit.Row(Words().Right(), Portrait()).Gap(8);
    }
}
