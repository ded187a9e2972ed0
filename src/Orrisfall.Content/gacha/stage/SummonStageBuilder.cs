/*
 * Assembles the summon stage as one template: shrine, summoner, bud, lights and a camera of its
 * own, all hung under an object whose GachaProcess holds references to them. The Add methods each
 * create a part and fill in the matching fields of the process. A single clip then moves camera,
 * bud and crystals, finding them by object name. Figure, effects and clip share no clock but the
 * constants Strike, WhiteRises and Length, so a change of timing belongs there.
 */
using static Orrisfall.Content.Fx;
using static Orrisfall.Engine.SoftShape;

namespace Orrisfall.Content;

/// <summary>The summon presentation: Pim rings for a bud, which swells with light until the screen is white.</summary>
internal sealed class SummonStageBuilder : ContentBuilder
{
    private const int Summoner = 1;

    /// <summary>A layer that the world camera leaves out while the presentation runs.</summary>
    private const int Layer = Layers.TopCharacter;

    // Seconds from the start.
    private const float Strike = 2.4f;
    private const float WhiteRises = 3.8f;
    private const float Length = 4.5f;

    /// <summary>The height of the risen bud, in an effect layer's units.</summary>
    private const float BudHeight = 3.2f;

    private static readonly Color White = Color.White;
    private static readonly Color Frost = Color.Hex(0x8FE6FF);
    private static readonly Color Violet = Color.Hex(0x9A4BF0);

    public override void Build(ContentOutput output)
    {
        var stage = SceneObject.Template("UI_gacha_scene");
        var process = stage.Add(new GachaProcess());
        process.parBG = SummonProps.Shrine();
        process.parBG.SetParent(stage);
        AddSummoner(process);
        AddBud(process);
        AddLights(process);
        // The circle is laid on the shrine's dais and goes out with it.
        process.parCircle.SetParent(process.parBG);
        AddCamera(process);
        var action = Action();
        stage.Add(new ClipPlayer { Clips = [action], DefaultClip = action });
        // This has to follow all the adding. The stage camera draws this one layer only, so a part
        // added later, on another layer, would not be seen.
        foreach (var part in stage.Tree())
            part.Layer = Layer;
        output.Remote("gacha_stage").Add(GachaProcess.Path, stage);
    }

    private static void AddSummoner(GachaProcess process)
    {
        var clips = FigureModel.ClipsOf(Cast.Build(Summoner));
        var idle = Retimed(clips.Single(clip => clip.Name == FigureClips.Idle.Name), GachaProcess.IdleClip, 1);
        // The stretch of 2.4 / 1.4, about 1.71, carries whatever happens 1.4 seconds into the
        // special clip to the moment of the stroke. Single throws unless exactly one clip has the
        // name.
        var summon = Retimed(
            clips.Single(clip => clip.Name == FigureClips.Special.Name),
            GachaProcess.SummonClip,
            Strike / 1.4f
        );
        process.goChar = FigureModel.Template(Summoner, ascended: false, [idle, summon]);
        process.goChar.SetParent(process.Object);
        process.goChar.LocalPosition = new(-1.3f, SummonProps.DaisHeight, 3.1f);
        process.goChar.LocalEuler = new(0, 35, 0);
        process.playerAni = process.goChar.Require<ClipPlayer>();
    }

    /// <summary>
    /// Multiplies the length and every key's time by the same factor and leaves the poses alone, so
    /// the motion keeps its shape: with the summoning stretch a key at 0.7 moves to 1.2. The keys
    /// are copied, so the source clip stays as it was.
    /// </summary>
    private static Clip Retimed(Clip clip, string name, float stretch)
    {
        return new()
        {
            Name = name,
            Length = clip.Length * stretch,
            Loop = clip.Loop,
            Relative = clip.Relative,
            Tracks =
            [
                .. clip.Tracks.Select(track => new Track
                {
                    Bone = track.Bone,
                    Linear = track.Linear,
                    Position = Slowed(track.Position),
                    Rotation = Slowed(track.Rotation),
                    Scale = Slowed(track.Scale),
                    Turns = [.. track.Turns.Select(key => key with { Time = key.Time * stretch })],
                }),
            ],
        };

        Keyframe[] Slowed(Keyframe[] keys) => [.. keys.Select(key => key with { Time = key.Time * stretch })];
    }

    /// <summary>
    /// The clip moves the object named "Ball", which carries both the bud and its glow. It has
    /// risen to 4.1 by 1.8 seconds, shrinks to 0.65 at the stroke, bursts to 1.25 within 0.2
    /// seconds and drops to nothing in the last 0.05.
    /// </summary>
    private static void AddBud(GachaProcess process)
    {
        process.goBall = process.Object.AddChild("Ball");
        process.goBall.AddShape("Bud", SummonProps.Bud(0xB070FF), ShapeAssets.FineOutline);
        EffectSet.AddLayers(process.goBall, Hold(Glow, Violet.WithAlpha(0.6f), 3.4f).With(glow => glow.Nearer = -1));
    }

    private static void AddLights(GachaProcess process)
    {
        // The circle lies 0.03 above the dais's gilt ring, so that the two do not flicker through
        // each other.
        process.parCircle = Group(
            process.Object.AddChild("Circle", new(0, SummonProps.DaisHeight + 0.03f, 0)),
            Hold(SoftShape.Sigil, Frost, 5.5f, 4).Facing(Facing.Ground).Spin(22.5f),
            Fx.Sigil(White, 3.4f, Length).Spin(-90).After(0.3f),
            Shock(Frost, 9, 0.8f).After(1),
            Shock(White, 14, 0.8f).After(Strike),
            Rise(Sparkle, Frost, 30, 0.35f, 2.7f, 3).Or(White).Swirl(90).For(Length)
        );
        // BudHeight serves effect layers only. The clip gives the same height in scene units, as
        // 4.1, so both must change if the bud is to rise elsewhere.
        process.parCristal = Group(
            process.Object.AddChild("Crystal"),
            Gather(Frost, 3.4f, Strike - 1.2f).Or(White).At(BudHeight).After(1),
            Pop(Ring, White.WithAlpha(0.6f), 8, 0.4f).At(BudHeight).After(Strike),
            Pop(Glow, White, 6, 0.3f).At(BudHeight).After(Strike)
        );
        // "Crystals" is the name that the clip's track looks for. The parent is called "Crystal",
        // so the gems spin and climb while the effects beside them stay put.
        process.parCristal.AddShape("Crystals", SummonProps.Crystals(), ShapeAssets.FineOutline);
        Group(process.parCristal.AddChild("Bloom"), Bloom(Frost, Violet));
    }

    /// <summary>What the bell's stroke sets off.</summary>
    private static Fx[] Bloom(Color colour, Color second) =>
        [
            Fx.Pillar(colour.WithAlpha(0.8f), 2.6f, 12, 2.4f).At(0.4f, z: -0.8f).After(Strike),
            Pop(Rays, colour, 8, 2.4f).At(BudHeight, z: -1).Spin(50).After(Strike),
            Spray(Leaf, colour, 40, 0.4f, 4, 1.8f).Or(second).Tumble().At(BudHeight).After(Strike),
        ];

    private static void AddCamera(GachaProcess process)
    {
        var holder = process.Object.AddChild("EventCamera");
        // Only depth is cleared, so what earlier cameras drew stays visible wherever this one
        // paints nothing.
        process.EventCamera = holder.Add(
            new Camera
            {
                Depth = (UIMainRoot.BottomCameraDepth + UIMainRoot.CameraDepth) / 2,
                LayerMask = Layers.Mask(Layer),
                Clear = CameraClear.Depth,
                FieldOfView = 48,
                Bloom = true,
            }
        );
        const float rise = Length - WhiteRises;
        // The sheet lives 1.4 seconds, twice the rise. With its five fade values spread evenly
        // over that life, the third, full white, comes 0.7 seconds after WhiteRises, exactly at
        // Length when the bud vanishes. The other half holds the white until the next veil can
        // take over.
        process.parWhiteOut_Start = Veil(
            holder,
            "WhiteOutStart",
            Sheet(rise * 2).After(WhiteRises).For(rise).Fade(0, 0.3f, 1, 1, 1)
        );
        // A sheet lives 2 seconds but the loop lasts 1, so a new one is there before the old one
        // goes and the white has no gap.
        process.parWhiteOut_Idle = Veil(holder, "WhiteOutIdle", Sheet(2).For(1).Fade(1).Loop());
        process.parWhiteOut_End = Veil(holder, "WhiteOutEnd", Sheet(0.9f).Fade(1, 0.8f, 0.3f, 0));

        static Fx Sheet(float life) => Pop(Square, White, 6, life).Grow(1).Additive(0);
    }

    /// <summary>
    /// Hanging one unit before the lens, the veil follows the camera through its moves and keeps
    /// the screen covered. It starts inactive, so nothing shows until its object is switched on.
    /// </summary>
    private static ParticleEmitter Veil(SceneObject camera, string name, Fx sheet)
    {
        var veil = camera.AddChild(name, Vector3.UnitZ);
        veil.SetActive(false);
        return veil.Add(new ParticleEmitter { Settings = sheet.Settings });
    }

    /// <summary>
    /// Returns the group itself so that a field can be assigned in the same expression. The layers
    /// may be listed singly or passed as one array, as Bloom's are.
    /// </summary>
    private static SceneObject Group(SceneObject group, params IEnumerable<Fx> layers)
    {
        EffectSet.AddLayers(group, layers);
        return group;
    }

    /// <summary>
    /// The camera comes down to the dais, recoils at the stroke, and dives into the bud, which is gone once the
    /// screen is white.
    /// </summary>
    private static Clip Action() =>
        new()
        {
            Name = "action",
            Length = Length,
            Tracks =
            [
                new()
                {
                    // This must match the name given to the holder in AddCamera. The camera stands
                    // on the positive z side, so a yaw of 180 faces the shrine; it starts at 198
                    // because it begins 6 units off to the side. The recoil takes z from 13.5 to
                    // 16 across the stroke, and the dive ends at 5, level with the risen bud.
                    Bone = "EventCamera",
                    Position =
                    [
                        new(0, 6, 10, 19),
                        new(Strike - 0.1f, 0, 3.6f, 13.5f),
                        new(Strike + 0.25f, 0, 3.4f, 16),
                        new(WhiteRises - 0.3f, 0, 3.8f, 14),
                        new(Length, 0, 4.2f, 5),
                    ],
                    Rotation =
                    [
                        new(0, 21, 198, 0),
                        new(Strike - 0.1f, 0, 180, 0),
                        new(Strike + 0.25f, -2, 180, 3),
                        new(Length, 0, 180, -4),
                    ],
                },
                new()
                {
                    Bone = "Ball",
                    Position = [new(0, 0, 0.9f, 0), new(Strike - 0.6f, 0, 4.1f, 0)],
                    Rotation = [new(0, 0, 0, 0), new(Strike, 0, 400, 0), new(Length, 0, 1500, 0)],
                    Scale =
                    [
                        new(0, new(0.2f)),
                        new(Strike - 0.4f, new(0.9f)),
                        new(Strike, new(0.65f)),
                        new(Strike + 0.2f, new(1.25f)),
                        new(Length - 0.05f, new(1.5f)),
                        new(Length, Vector3.Zero),
                    ],
                },
                new()
                {
                    Bone = "Crystals",
                    Position = [new(0, 0, 1.1f, 0), new(1, 0, 1.4f, 0), new(Strike, 0, 4.1f, 0)],
                    Rotation = [new(0, 0, 0, 0), new(Strike, 14, -300, 0), new(Length, 24, -900, 0)],
                    Scale = [new(1, Vector3.One), new(Strike, new(0.6f)), new(Strike + 0.3f, new(1.1f))],
                },
            ],
        };
}
