/*
 * Draws a grade through Set on the sprites that Layout creates, so the layout must be built first.
 * Pip fills sprPips by index while Layout repeats it, and Set then shows and colours those pips.
 */
namespace Orrisfall.Game;

/// <summary>A grade as stars on a band in the colour of its step, followed by a pip for each step within it.</summary>
public sealed class GradeMarks : View
{
    private const int MostStars = 8;
    private const int MostPips = 4;

    private readonly Sprite[] sprPips = new Sprite[MostPips];
    private StarRow stars = null!;
    private Sprite sprStarColor = null!;

    public void Set(int grade, int subGrade)
    {
        stars.Set(grade);
        var lit = IconLook.GradeColor(GD.GetSubGradeColor(grade, subGrade));
        sprStarColor.SetActive(grade > 0);
        sprStarColor.Color = lit;
        var steps = Tables.gradeDictionary.GetValueOrDefault(grade)?.Count ?? 0;
        foreach (var (index, pip) in sprPips.Index())
        {
            // The first step needs no pip: with 4 steps 3 pips show, and sub-grade 3 lights the
            // first 2. A grade that the tables lack has 0 steps and shows none. The parent is
            // switched because it holds the gold rim, which would otherwise stay.
            pip.Object.Parent!.SetActive(index < steps - 1);
            pip.Color = index < subGrade - 1 ? lit : Theme.Night;
        }
    }

    protected override Node Layout() =>
        Kit.Row(
                Kit.Stack(
                    Kit.Frame(out sprStarColor, Chrome.Band).Height(8).FillWidth().Pin(Anchor.Bottom, 0, 1),
                    Kit.Stars(out stars, MostStars, 26)
                ),
                Kit.Row(Kit.Repeat(MostPips, Pip)).Gap(-3)
            )
            .Gap(4);

    private Node Pip(int index) =>
        Kit.Image(Chrome.Lozenge, 22).Tint(Theme.Gold).With(Kit.Image(out sprPips[index], Chrome.Lozenge, 16).At(0, 0));
}
