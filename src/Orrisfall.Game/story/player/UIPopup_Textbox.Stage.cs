/*
 * Carries out the commands for backgrounds, sounds, effects and the whole screen. Changes over
 * time are written as functions of a progress from 0 to 1 and handed to RunAction. While skipping,
 * that calls them once with 1, so the state at 1 has to be complete in itself. Blinks, shakes and
 * effects are passed over while skipping. Fades and blinks work on the same sheet, whose colour is
 * set before the animation starts.
 */
namespace Orrisfall.Game;

// Backgrounds, sounds, effects, and what happens to the whole screen.
public sealed partial class UIPopup_Textbox
{
    private const string StrongShake = "大";
    /// <summary>
    /// Layout widens the stage by twice this value. WeakAmplitude has to stay at or below it, or a
    /// weak shake would bare an edge.
    /// </summary>
    private const float StrongAmplitude = 6;
    private const float WeakAmplitude = 2;
    private const float ShakeSeconds = 0.1f;

    /// <summary>
    /// The latest load, kept so that the next background command can stop it.
    /// </summary>
    private Routine? backgroundLoad;
    /// <summary>
    /// While this sound plays, UpdateAutoAdvance keeps resetting its timer, so a page does not turn
    /// in the middle of a spoken line.
    /// </summary>
    private LmSound? currentVoice;

    private void CommandBackground(StoryCommand command)
    {
        var options = command.Has(2) ? command.Options(2) : [];
        // The old picture and its flip are saved before anything changes, because the fade still
        // needs both.
        PreviousBackgroundTexture.Texture = BackgroundTexture.Texture;
        PreviousBackgroundTexture.FlipX = BackgroundTexture.FlipX;
        BackgroundTexture.FlipX = options.GetValueOrDefault("flip") != 0;
        LoadBackground(StoryAssets.BackgroundPath(command));

        // Without options the black sheet is cleared as well. With options but no fade above 0, or
        // while skipping, the picture changes without a transition.
        if (!command.Has(2))
            BlackBackgroundSprite.Alpha = 0;
        else if (options.GetValueOrDefault("fade") is > 0 and var seconds && !isSkipping)
            FadeBackground(seconds);
    }

    private void LoadBackground(string? path)
    {
        // An earlier picture still on its way is dropped: arriving after this one, it would put back the picture that
        // this command replaced.
        backgroundLoad?.Stop();
        if (path == null)
            BackgroundTexture.Texture = null;
        else
            backgroundLoad = StartRoutine(
                ResourceManager.Instance.LoadAssetAsync<Texture>(path, texture => BackgroundTexture.Texture = texture)
            );
    }

    /// <summary>The old picture fades out over the new one; on an empty stage the new one fades in.</summary>
    private void FadeBackground(float seconds)
    {
        // Decided once, before the animation starts, so the fade keeps to one manner throughout. A
        // quarter of the way through a cross-fade the old picture has alpha 0.75 over the new one;
        // on an empty stage the new one has 0.25.
        var isCrossFade = PreviousBackgroundTexture.Texture != null;
        RunAction(
            0,
            seconds,
            progress =>
            {
                // Hidden again at progress 1, ready for the next change.
                PreviousBackgroundTexture.SetActive(progress < 1);
                if (isCrossFade)
                    PreviousBackgroundTexture.Alpha = 1 - progress;
                else
                    BackgroundTexture.Alpha = progress;
                UpdateBlackBackgroundAlpha();
            }
        );
    }

    private void UpdateBlackBackgroundAlpha()
    {
        // The sheet is as opaque as the stronger of the two pictures, so it stays full behind a
        // cross-fade and rises with the first picture on an empty stage. A picture without a
        // texture counts as 0, whatever its alpha.
        BlackBackgroundSprite.Alpha = Math.Max(Opacity(BackgroundTexture), Opacity(PreviousBackgroundTexture));

        static float Opacity(Picture picture) => picture.Texture == null ? 0 : picture.Alpha;
    }

    /// <summary>The key's row in the sound table decides whether it is music or an effect.</summary>
    private static void CommandMusicPlay(StoryCommand command) => SoundManager.Instance.Play(command[1]);

    private static void CommandMusicStop() => SoundManager.Instance.StopBGM();

    private static void CommandMusicPause() => SoundManager.Instance.PauseBGM();

    private static void CommandMusicResume() => SoundManager.Instance.ResumeBGM();

    private static void CommandSoundPlay(StoryCommand command) => SoundManager.Instance.Play(command[1]);

    /// <summary>Every sound effect stops; the music and the voice play on.</summary>
    private static void CommandSoundStop() => SoundManager.Instance.StopSE();

    /// <summary>
    /// The sound is kept for CommandVoiceStop and for the automatic advance, which waits for it.
    /// </summary>
    private void CommandVoicePlay(StoryCommand command) =>
        currentVoice = SoundManager.Instance.Play(StoryAssets.VoiceKey(command));

    private void CommandVoiceStop()
    {
        currentVoice?.Stop();
        currentVoice = null;
    }

    private void CommandEffect(StoryCommand command)
    {
        if (isSkipping)
            return;
        // Read before the effect is requested, so that a format fault surfaces inside Execute,
        // which reports it, and not in the callback.
        var options = command.Options(2);
        var path = StoryAssets.EffectPath(command.Whole(1));
        EffectManager.Instance.GetFromAssetBundleCallback(
            path,
            effect =>
            {
                // The callback may come after the popup is gone, or without an effect.
                if (effect != null && !IsDestroyed)
                    PlaceEffect(effect, options, path);
            }
        );
    }

    private void PlaceEffect(SceneObject effect, Dictionary<string, float> options, string path)
    {
        // A place wins over a character, and -1 stands for a missing option. With pos 5 and moveX
        // 20 the effect lands at x = 100 + 20 = 120. Option values are numbers, so char can find a
        // character whose key is a whole number, such as "3".
        var position = (int)options.GetValueOrDefault("pos", -1);
        var key = (int)options.GetValueOrDefault("char", -1);
        var offset = new Vector3(options.GetValueOrDefault("moveX"), options.GetValueOrDefault("moveY"), 0);
        // Parent first, so that the scale and position set below count within the effect stage.
        effect.SetParent(EffectStage);
        var scale = options.GetValueOrDefault("scale", 1);
        effect.LocalScale = new(scale, scale, 0);
        if (position >= 0)
            effect.LocalPosition = new Vector3(PositionX(position), 0, 0) + offset;
        else if (key >= 0 && GetCharacterData($"{key}") is { } character)
            effect.LocalPosition = character.Image.Object.LocalPosition + offset;
        // A pooled effect comes back where its last command put it, so the template's own place is set again.
        else
            effect.LocalPosition = ResourceManager.Instance.LoadAsset<SceneObject>(path)?.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>
    /// The sheet stays active and opaque after the fade, until a fade-in or a blink ends and hides
    /// it.
    /// </summary>
    private void CommandScreenFadeOut(StoryCommand command)
    {
        var seconds = command.Number(1);
        SetFadeColor(command[2]);
        FadeSprite.SetActive(true);
        RunAction(0, seconds, progress => FadeSprite.Alpha = progress);
    }

    /// <summary>
    /// Starts fully covered and clears; Veil switches the sheet off at the end.
    /// </summary>
    private void CommandScreenFadeIn(StoryCommand command)
    {
        SetFadeColor(command[2]);
        Veil(command.Number(1), progress => 1 - progress);
    }

    private void CommandScreenBlink(StoryCommand command)
    {
        if (isSkipping)
            return;
        var count = command.Whole(1);
        SetFadeColor(command[3]);
        // Rises and falls in a straight line once per blink. For two blinks, progress 0.25 gives
        // 1, 0.5 gives 0 and 0.75 gives 1 again. The second argument is the length of one blink,
        // hence the product.
        Veil(command.Number(2) * count, progress => 1 - MathF.Abs(2 * (count * progress % 1) - 1));
    }

    /// <summary>Shows the fade colour for a while, as opaque as <paramref name="alphaAt"/> says.</summary>
    private void Veil(float seconds, Func<float, float> alphaAt) =>
        RunAction(
            0,
            seconds,
            progress =>
            {
                FadeSprite.SetActive(progress < 1);
                FadeSprite.Alpha = alphaAt(progress);
            }
        );

    private void SetFadeColor(string hex)
    {
        // An unreadable colour leaves the last one in place. Alpha 1 is a start value that the
        // animation's first call replaces.
        if (StoryScript.TryParseColour(hex, out var color))
            FadeSprite.Color = color.WithAlpha(1);
    }

    private void CommandScreenShake(StoryCommand command)
    {
        if (isSkipping)
            return;
        var count = command.Whole(1);
        // Any other text, not just a word for weak, gives the weak shake.
        var amplitude = command[2] == StrongShake ? StrongAmplitude : WeakAmplitude;
        // One full swing takes 0.1 seconds, so three last 0.3. A whole number of swings ends where
        // the sine is zero, which brings the stage back to its place.
        RunAction(
            0,
            count * ShakeSeconds,
            progress => BackgroundRoot.LocalPosition = new(float.SinPi(2 * count * progress) * amplitude, 0, 0)
        );
    }
}
