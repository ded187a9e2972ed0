/*
 * Moves, scales, turns, tints and fades a story character according to a table of options, as
 * progress runs from 0 to 1. Create the step when it starts, since it takes the starting colour
 * then, and end with progress 1 to reach the full effect. Position, scale and rotation are applied
 * as differences from the last call, while colour and alpha are set outright, so there the last
 * step to run decides.
 */
namespace Orrisfall.Game;

/// <summary>
/// One step of a character's animation. It adds only what changed since it last ran, so that steps which overlap
/// compose instead of overwriting each other.
/// </summary>
internal sealed class CharacterStep(CharacterData character, Dictionary<string, float> options, Vector2 growth)
{
    /// <summary>
    /// Negative, so that a colour target of 0 still counts as given.
    /// </summary>
    private const float Unset = -1;

    private readonly Color startColor = character.MainColor;
    private Vector2 moved;
    private float lastEase;

    public bool FadesOut => Option("fadeOut", Unset) > 0;

    /// <summary>
    /// Turns the shorter way round: 270 becomes -90 and -270 becomes 90. Exactly 180 becomes -180.
    /// </summary>
    private float Turn =>
        Option("angle") switch
        {
            >= 180 and var angle => angle - 360,
            <= -180 and var angle => angle + 360,
            var angle => angle,
        };

    public void Apply(float progress)
    {
        Move(character.Image.Object, progress);
        Tint(progress);
        // The option's value is a mere switch here; progress itself is the alpha. If both fades
        // are set, fadeOut wins.
        if (Option("fadeIn", Unset) > 0)
            character.BaseAlpha = progress;
        if (FadesOut)
            character.BaseAlpha = 1 - progress;
    }

    private void Move(SceneObject picture, float progress)
    {
        var ease = Ease.InOutQuad(progress);
        // Swing and jump are back at 0 when progress is 1, so just the move remains. With moveX
        // 100 and swing 20, progress 0.25 gives 12.5 + 20 = 32.5.
        var offset = new Vector2(
            ease * Option("moveX") + float.SinPi(2 * progress) * Option("swing"),
            ease * Option("moveY") + float.SinPi(progress) * Option("jump")
        );
        picture.LocalPosition += new Vector3(offset - moved, 0);
        picture.LocalScale += new Vector3((ease - lastEase) * growth, 0);
        picture.LocalRotation *= MathX.Euler(0, 0, (ease - lastEase) * Turn);
        (moved, lastEase) = (offset, ease);
    }

    private void Tint(float progress)
    {
        float[] targets =
        [
            Option("colorR", Unset),
            Option("colorG", Unset),
            Option("colorB", Unset),
            Option("colorA", Unset),
        ];
        // Without a colour option MainColor is left alone, so another step's tint survives. With
        // one, each channel not given returns to its starting value.
        if (targets.Any(target => target >= 0))
            character.MainColor = new(
                Towards(startColor.R, targets[0]),
                Towards(startColor.G, targets[1]),
                Towards(startColor.B, targets[2]),
                Towards(startColor.A, targets[3])
            );

        float Towards(float start, float target) => target >= 0 ? float.Lerp(start, target, progress) : start;
    }

    private float Option(string key, float absent = 0) => options.GetValueOrDefault(key, absent);
}
