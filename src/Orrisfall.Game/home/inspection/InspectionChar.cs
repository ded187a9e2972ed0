namespace Orrisfall.Game;

/// <summary>A unit's face and a line of its speech, shown for a moment as a batch inspection passes it.</summary>
[Template(Path)]
public sealed class InspectionChar : View
{
    public const string Path = "UI/Prefab/InspectionChar";

    private const float ShownSeconds = 3;

    private Sprite sprImg = null!;
    private Label labelTalk = null!;

    /// <param name="cb">Told when it has been shown for long enough.</param>
    public void Set(int unit_id, string text, Action<InspectionChar> cb)
    {
        ItemIconManager.SetCharIcon(sprImg, unit_id);
        labelTalk.Text = text;
        StartRoutine(Leave(cb));
    }

    protected override Node Layout() =>
        Kit.Card(
                Kit.Row(
                    Kit.Image(out sprImg, "", 60)
                        .With(Kit.Image(Icon.Heart, 28).Pin(Anchor.TopLeft, -8, 8).Pulse(1.2f)),
                    Kit.Text(out labelTalk, TextStyle.Note).Left().Grow()
                )
            )
            .Padding(10)
            .Width(320)
            .FadeIn();

    private IEnumerator Leave(Action<InspectionChar> cb)
    {
        yield return Wait.Seconds(ShownSeconds);
        cb(this);
    }
}
