/*
 * Plays touch effects from a fixed pool of ten emitters, built on the first frame and reused in
 * rotation, so a touch builds nothing new. Each update turns new touches or pointer presses into
 * calls of PlayEffect, then counts down the running bursts and hides those whose time is up. The
 * emitter list and the array of remaining times share one slot index. PlayEffect needs both the
 * camera from Assemble and the filled pool from OnFirstFrame.
 */
namespace Orrisfall.Game;

/// <summary>Plays a burst of sparks at every new touch, in real time, above everything else.</summary>
[Template("UI/Prefab/TouchEffectProcess")]
public sealed class TouchEffectProcess : Component
{
    private const string BurstPath = "Common/Prefab/touch_effect";
    private const int maxTouchEffectCount = 10;
    private const float CameraDepth = 100;
    private const float SamePlacePixels = 2;

    private readonly List<ParticleEmitter> touchEffects = [];
    /// <summary>
    /// The seconds left to the emitter of the same index; null marks a slot with nothing to count
    /// down.
    /// </summary>
    private readonly float?[] touchLifeTimes = new float?[maxTouchEffectCount];
    private Camera MainCamera = null!;
    private int touchNextIndex;

    /// <summary>How long one burst lasts.</summary>
    private float calculatedLength;
    /// <summary>
    /// Once true it stays true, so pointer presses are ignored from the first finger on.
    /// </summary>
    private bool readsFingers;

    /// <summary>Where the pointer's press had its burst in the frame before, which the same finger may follow.</summary>
    private Vector2? pointerBurst;

    /// <summary>
    /// Takes the next slot whether or not it is still playing: slot 9 is followed by slot 0, so an
    /// eleventh burst in quick succession restarts the first one and gives it a full time again.
    /// </summary>
    public void PlayEffect(Vector2 screenPosition)
    {
        var effect = touchEffects[touchNextIndex];
        effect.SetActive(true);
        effect.Play();
        // The point goes from screen to world to this object's own space, because the bursts are
        // its children. Only x and y are rounded to whole units.
        var local = Object.InverseTransformPoint(MainCamera.ScreenToWorldPoint(screenPosition.WithZ()));
        effect.Object.LocalPosition = new(MathF.Round(local.X), MathF.Round(local.Y), local.Z);
        touchLifeTimes[touchNextIndex] = calculatedLength;
        touchNextIndex = (touchNextIndex + 1) % maxTouchEffectCount;
    }

    protected override void Assemble() =>
        MainCamera = Object
            .AddChild("Camera")
            .Add(InterfaceRoot.NewCamera(CameraDepth, Layers.Mask(Layers.TouchEffect)));

    protected override void OnFirstFrame()
    {
        while (touchEffects.Count < maxTouchEffectCount)
        {
            var burst = Templates.Build(BurstPath)!;
            burst.SetLayerRecursively(Layers.TouchEffect);
            burst.SetActive(false);
            touchEffects.Add(burst.EnterWorld(Object).Require<ParticleEmitter>());
        }
        // The whole pool comes from one template, so the first emitter's length holds for every
        // slot.
        calculatedLength = touchEffects[0].Length;
    }

    protected override void OnUpdate()
    {
        // On a touch screen the first finger also presses the pointer, a frame before the finger itself comes, so
        // once fingers are seen they are read instead, and the first of them has the burst its press already had.
        var pressedBefore = pointerBurst;
        pointerBurst = null;
        // Set before the branch below, so the very frame that first brings fingers already reads
        // them and can match the press before it.
        readsFingers |= Input.Touches.Count > 0;
        if (readsFingers)
            foreach (var touch in Input.Touches.Where(touch => touch.Phase == TouchPhase.Began))
            {
                // A match uses up the remembered press, so a second finger landing on the same
                // spot still gets its own burst.
                if (pressedBefore is { } at && Vector2.Distance(at, touch.Position) < SamePlacePixels)
                    pressedBefore = null;
                else
                    PlayEffect(touch.Position);
            }
        else if (Input.PointerPressed)
        {
            pointerBurst = Input.PointerPosition;
            PlayEffect(Input.PointerPosition);
        }
        for (var slot = 0; slot < maxTouchEffectCount; slot++)
        {
            // Null minus a number stays null, and null <= 0 is false, so the negated test skips
            // idle slots as well as running ones; a plain "> 0" test would let idle slots through.
            // With 0.01 left and a frame of 0.016, the slot falls to -0.006 and is hidden.
            // Unscaled time matches the emitters, which ignore the time scale.
            if (!((touchLifeTimes[slot] -= Time.UnscaledDelta) <= 0))
                continue;
            touchLifeTimes[slot] = null;
            touchEffects[slot].SetActive(false);
        }
    }

    [Template(BurstPath)]
    private static SceneObject Burst()
    {
        var sparks = new ParticleSettings
        {
            Duration = 0.05f,
            Bursts = [new(0, 9)],
            Shape = EmitterShape.Sphere,
            Radius = 6,
            Life = (0.25f, 0.4f),
            Speed = (150, 260),
            Drag = 5,
            Size = (14, 26),
            SizeOverLife = [1, 0.3f],
            Colors = [Theme.Amber, Theme.Parchment, Theme.Blue],
            Picture = SoftShape.Sparkle,
        };
        var ripple = new ParticleSettings
        {
            Duration = 0.05f,
            Bursts = [new(0, 1)],
            Life = 0.3f,
            Size = 96,
            SizeOverLife = [0.2f, 0.8f, 1],
            AlphaOverLife = [0.9f, 0],
            Colors = [Theme.Parchment],
            Picture = SoftShape.Ring,
        };
        var burst = SceneObject.Template("touch_effect");
        burst.Add(new ParticleEmitter { Settings = sparks, IgnoreTimeScale = true });
        burst.AddChild("Ripple").Add(new ParticleEmitter { Settings = ripple, IgnoreTimeScale = true });
        return burst;
    }
}
