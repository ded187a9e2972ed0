/*
 * Plays a timed cut-in in which the ribbon, streaks, face and name are all placed from a single
 * clock. Set chooses the side, texts and picture and should come before the view is enabled, since
 * OnEnable resets the clock and draws time 0. Each update then advances the clock and Show works
 * out every position afresh, until the view switches itself off after Seconds. Show keeps nothing
 * between frames, so any moment can be drawn from its time alone.
 */
namespace Orrisfall.Game;

/// <summary>The cut-in that sweeps a special skill's caster and name across the screen, on game time.</summary>
public sealed class UISkillCutscene : View
{
    private const float Seconds = 2;
    /// <summary>
    /// Streak centres run from -550 to 550. The widest streak is 340, so at either end its inner
    /// edge is at 380, half of the ribbon's 760, and the jump back happens outside the ribbon.
    /// </summary>
    private const float StreakRun = 1100;
    private const float LeavingAt = 0.9f;
    private const float GoneAt = 1.1f;

    private readonly SceneObject[] streaks = new SceneObject[7];
    private Label nameLabel = null!;
    private SceneObject playerEffectRoot = null!;
    private SceneObject enemyEffectRoot = null!;
    private Widget band = null!;
    private Picture face = null!;
    private float delta;

    /// <summary>1 for the player's units, which come in from the left, and −1 for their foes.</summary>
    private float heading = 1;

    public void Set(BattleActor caster, string skillName)
    {
        var isEnemy = caster.Team == BattleActor.TeamType.Enemy;
        nameLabel.Text = skillName;
        playerEffectRoot.SetActive(!isEnemy);
        enemyEffectRoot.SetActive(isEnemy);
        heading = isEnemy ? -1 : 1;
        // The side's offset goes on the label's parent, because Show overwrites the position of
        // the label itself in each frame.
        nameLabel.Object.Parent!.LocalPosition = new(heading * 135, heading * 12, 0);

        face.Load(caster.UnitData.Base.character_img);
    }

    protected override Node Layout() =>
        Kit.Stack(
                Kit.Stack(
                        Ribbon(0x1C2A78, 0x4FA8FF).Out(out playerEffectRoot),
                        Ribbon(0x4A0E2A, 0xFF4A50).Out(out enemyEffectRoot)
                    )
                    .With(Kit.Repeat(streaks.Length, Streak))
                    .Size(760, 150)
                    .At(0, 0)
                    .Rotate(5)
                    .Out(out band),
                Kit.Picture(out face).Size(350).At(0, 0),
                Kit.Stack(Kit.Text(out nameLabel, TextStyle.Banner with { Size = 40 }).Size(340, 110).At(0, 0)).At(0, 0)
            )
            .Size(640, 350);

    /// <summary>
    /// Draws the start at once, so that the end of the last run does not flash up for a frame.
    /// </summary>
    protected override void OnEnable() => Show(delta = 0);

    protected override void OnUpdate()
    {
        delta += Time.Delta;
        if (delta >= Seconds)
            SetActive(false);
        else
            Show(delta);
    }

    private static Node Ribbon(uint dark, uint light) =>
        Kit.Solid(Color.Hex(dark, 0.94f))
            .Fill()
            .With(
                Kit.Frame(Chrome.FadeDown).Tint(Color.Hex(light, 0.85f)).Fill(),
                Kit.Solid(Theme.Amber).Height(4).FillWidth().Pin(Anchor.Top),
                Kit.Solid(Theme.Amber).Height(4).FillWidth().Pin(Anchor.Bottom)
            );

    /// <summary>
    /// Gives 0 at start and 1 at end, held at those values outside. With start later than end it
    /// falls instead, as the name's fade does.
    /// </summary>
    private static float Phase(float start, float end, float time) => MathX.InverseLerp(start, end, time);

    /// <summary>
    /// The rows lie 19 apart around the middle, from -57 to 57 for the seven streaks. Widths go
    /// round 160, 250 and 340, and heights alternate between 2 and 4.
    /// </summary>
    private Node Streak(int index) =>
        Kit.Frame(Chrome.Band)
            .Tint(Color.White.WithAlpha(0.45f))
            .Size(160 + index % 3 * 90, 2 + index % 2 * 2)
            .At(0, (index - streaks.Length / 2) * 19)
            .Out(out streaks[index]);

    private void Show(float time)
    {
        // The face and the band are gone by the time the skill's shot cuts to its targets, so that no ghost of them
        // lies over the frozen field. The name keeps its own timing.
        var leaving = Ease.InQuad(Phase(LeavingAt, GoneAt, time));
        band.Object.LocalScale = new(1, Ease.OutQuartic(Phase(0, 0.2f, time)) * (1 - leaving), 1);
        band.Alpha = 1 - leaving;
        for (var index = 0; index < streaks.Length; index++)
        {
            // Each streak has its own speed and starting point, so they do not move as one block.
            // For index 1 at 0.5 seconds: 835 + 430 = 1265, which wraps to 165 and is centred to
            // -385.
            var run = MathX.Repeat(time * (1500 + index * 170) + index * 430, StreakRun) - StreakRun / 2;
            streaks[index].LocalPosition = streaks[index].LocalPosition with { X = heading * run };
        }

        // The face rushes in within 0.3 seconds, then drifts at 24 a second and gets a push of 200
        // as it leaves. At 0.3 it stands at -185 + 7.2 = -177.8, mirrored for an enemy by heading.
        var faceX = MathX.Lerp(-520, -185, Ease.OutQuartic(Phase(0, 0.3f, time))) + 24 * time + 200 * leaving;
        face.Object.LocalPosition = new(heading * faceX, 16, 0);
        face.Alpha = 1 - leaving;

        var flight = MathX.Lerp(-500, 0, Ease.OutQuartic(Phase(0.2f, 0.53f, time)));
        // A slow drift from -80 to 20 goes on beneath the quick flight, so the name does not stand
        // still once it has arrived.
        nameLabel.Object.LocalPosition = new(flight + MathX.Lerp(-80, 20, Phase(0.2f, 1.3f, time)), 0, 0);
        // The fade runs from 0.97 to 1.3 seconds and is 1 before that, so time 0 needs its own
        // case to keep the name hidden in the opening frame.
        nameLabel.Alpha = time > 0 ? Phase(1.3f, 0.97f, time) : 0;
    }
}
