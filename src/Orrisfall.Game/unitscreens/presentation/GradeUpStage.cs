/*
 * Assemble builds the plinth, the camera, the actor and a beam of light, and the class-up template
 * adds a shower of stars. Take fetches a stand and resets it, after which the screen loads a unit
 * and calls Gather, Burst, Celebrate and Crown in that order, with its own waits between them.
 * Effects load asynchronously and are collected in a list as they arrive. Release returns them and
 * the stand to the pool, so a stand must not be used after it.
 */
namespace Orrisfall.Game;

/// <summary>The lit stand on which a unit rises in grade or class, with its camera and its effects.</summary>
public sealed class GradeUpStage : Component
{
    private const string GradeUpPath = "UI/Etc/CharUI3D_CHAR_GradeUp";
    private const string ClassUpPath = "UI/Etc/CharUI3D_CHAR_ClassUp";
    private const float FieldOfView = 30;
    private const float CloseFieldOfView = 25;

    private static readonly Vector3 Chest = new(0, 1.4f, 0);

    /// <summary>
    /// Holds the effects that this stand took from the pool and must give back.
    /// </summary>
    private readonly List<SceneObject> effects = [];
    private SceneObject goSpotlight = null!;
    /// <summary>
    /// Null on a grade-up stand, as ForClassUp alone creates it. Crown therefore does nothing
    /// there.
    /// </summary>
    private SceneObject? goSClass;
    private Camera lens = null!;
    private UnionActor selectedActor = null!;

    private static readonly Vector3 StandPosition = new(0, 0.56f, 0);

    /// <summary>Takes a stand from the pool, lit and without the shower of stars that ends a class-up.</summary>
    public static GradeUpStage Take(bool isClassUp)
    {
        var stage = InstanceManager
            .Instance.GetFromResources(isClassUp ? ClassUpPath : GradeUpPath)!
            .Require<GradeUpStage>();
        // A pooled stand comes back as its last use left it: Celebrate has put out the spotlight,
        // Crown may have started the stars and Gather may have left the camera close.
        stage.Object.LocalPosition = StandPosition;
        stage.goSpotlight.SetActive(true);
        stage.goSClass?.SetActive(false);
        stage.lens.FieldOfView = FieldOfView;
        return stage;
    }

    /// <param name="origin">Whether to show the unit's first look, whatever it wears now.</param>
    public IEnumerator coLoadChar(UnitData unit, bool origin)
    {
        // A class-up calls this twice on the same actor, first for the first look and then for the
        // present one.
        selectedActor.Object.Name = $"Char3D:{unit.Base.id}";
        selectedActor.Object.LocalScale = new(GlobalUtils.GetRecommendedUnitScale(unit.Base.id));
        yield return selectedActor.Initialize(unit, origin);
        selectedActor.SetCharUIScreen(true);
        selectedActor.VisibleLabel(false);
    }

    /// <summary>Light rises around the unit while the camera closes in.</summary>
    public void Gather()
    {
        Play("Summon/circle", Vector3.Zero);
        StartRoutine(coGather());
    }

    public void Burst()
    {
        // Gather has narrowed the view to about 25 degrees, and this jumps it back to 30 with the
        // burst. Gather's zoom must be over by then, or it would narrow the view again.
        lens.FieldOfView = FieldOfView;
        Play("Summon/burst_rare", Chest);
        Play("common/grade_up", Vector3.Zero);
    }

    public void StrikePose() => selectedActor.PlayAnimation("key_motion");

    public void Celebrate()
    {
        goSpotlight.SetActive(false);
        Play("common/sparkle", Vector3.Zero);
        Play("common/confetti", Chest);
    }

    /// <summary>The shower of stars that ends a class-up.</summary>
    public void Crown() => goSClass?.SetActive(true);

    /// <summary>Lets go of the unit's model and the effects, and gives the stand back to the pool.</summary>
    public void Release()
    {
        // The effects are children of the stand, so they go back before it does. Otherwise they
        // would enter the pool still attached to it.
        selectedActor.Release();
        effects.ForEach(effect => InstanceManager.Instance.Return(effect));
        effects.Clear();
        InstanceManager.Instance.Return(Object);
    }

    protected override void Assemble()
    {
        lens = UnitStage.AddCamera(Object, new(0, 4.6f, 16), new(0, 1.15f, 0), FieldOfView);
        UnitStage.AddPlinth(Object, 3.6f);
        selectedActor = Object.AddChild("Unit").Add<UnionActor>();
        goSpotlight = Object.AddChild("Spotlight", new(0, 3, -0.6f));
        goSpotlight.Add(
            new Billboard
            {
                Picture = SoftShape.Beam,
                Size = new(4.5f, 14),
                Color = Theme.Parchment.WithAlpha(0.4f),
                Additive = 1,
            }
        );
        // Comes last, so that the plinth, the actor's object and the beam get the layer too.
        Object.SetLayerRecursively(Layers.UIModel);
    }

    [Template(GradeUpPath)]
    private static SceneObject ForGradeUp() => Templates.Build(new GradeUpStage()).Object;

    [Template(ClassUpPath)]
    private static SceneObject ForClassUp()
    {
        var stage = Templates.Build(new GradeUpStage());
        var shower = stage.goSClass = stage.Object.AddChild("ef_Grade_up_S_Text", new(0, 6.5f, 0));
        // The shower is added to a stand that is already built, so it needs its layer set here.
        shower.Layer = Layers.UIModel;
        shower.SetActive(false);
        shower.Add<ParticleEmitter>().Settings = new()
        {
            Loop = true,
            Rate = 16,
            Shape = EmitterShape.Box,
            BoxSize = new(6, 1, 2),
            Life = 3,
            Drift = new(0, -2.6f, 0),
            Size = (0.15f, 0.4f),
            Spin = (-120, 120),
            Picture = SoftShape.Star,
            Colors = [Theme.Amber, Theme.Parchment],
        };
        return stage.Object;
    }

    private IEnumerator coGather()
    {
        // Slightly shorter than the three seconds the screen waits before the burst, so the zoom
        // ends before Burst resets the view.
        const float Seconds = 2.9f;
        Play("Summon/charge", Vector3.Zero, delay: 0.9f);
        Play("common/special", Vector3.Zero, delay: 2.4f);
        for (var passed = 0f; passed < Seconds; passed += Time.Delta)
        {
            // The square makes the zoom start slowly and speed up. Halfway, at 1.45 seconds, 0.5
            // squared is 0.25, so the view has gone from 30 to 28.75 degrees, and it nears 25 at
            // the end.
            lens.FieldOfView = float.Lerp(FieldOfView, CloseFieldOfView, MathF.Pow(passed / Seconds, 2));
            yield return null;
        }
    }

    /// <summary>
    /// Each effect gets its own routine, so neither its delay nor its loading holds up the caller.
    /// </summary>
    private void Play(string name, Vector3 position, float delay = 0) => StartRoutine(coPlay(name, position, delay));

    private IEnumerator coPlay(string name, Vector3 position, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        yield return InstanceManager.Instance.GetFromAssetBundleAsync(
            $"Effect/{name}.prefab",
            effect =>
            {
                // An effect that could not be had is left out, and the scene goes on without it.
                if (effect == null)
                    return;
                // Recorded on arrival, so that Release can return it.
                effects.Add(effect);
                effect.SetParent(Object);
                // The reset comes after the new parent is set and before the position, which it
                // would otherwise wipe out.
                effect.ResetLocalTransform();
                effect.LocalPosition = position;
                effect.SetLayerRecursively(Layers.UIModel);
            }
        );
    }
}
