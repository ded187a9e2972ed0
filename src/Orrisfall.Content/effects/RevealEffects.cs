/*
 * Builds the scene templates for three kinds of closed bud, for their three openings and for one
 * light effect. Closed and the "_end" entries both go through InSlot, which names the root and
 * hangs the layers on a child called "Scaled". Closed then adds the bud shape under that same
 * child and a looping clip on the root. A bud and its opening are tied only by name, as "unit" and
 * "unit_end".
 */
using static Orrisfall.Content.Fx;
using static Orrisfall.Engine.SoftShape;

namespace Orrisfall.Content;

/// <summary>The buds that hide a summon's results, their opening, and the light in which a unit appears.</summary>
internal sealed class RevealEffects : EffectSet
{
    public override IEnumerable<SceneObject> Build() =>
        [
            Closed("other", 0x58A8F0, 0.95f, Hold(Glow, Blue.WithAlpha(0.5f), 2.6f)),
            Closed("unit", 0xB070FF, 1.15f, Hold(Glow, Violet.WithAlpha(0.45f), 3.4f), Twinkle(Pink, 5)),
            Closed(
                "unit_R",
                0xFFB020,
                1.35f,
                Hold(Glow, Orange.WithAlpha(0.25f), 4.4f),
                Hold(Rays, Gold.WithAlpha(0.2f), 5.5f, 3).Spin(20).Additive(1),
                Hold(Ring, Gold, 3.3f),
                Twinkle(Cream, 14)
            ),
            InSlot("other_end", Opening(Frost, 0.8f)),
            InSlot("unit_end", [.. Opening(Pink, 1), Hold(Glow, Violet, 4)]),
            InSlot("unit_R_end", [.. Opening(Gold, 1.7f), Hold(Glow, Orange, 4.4f), Hold(Rays, Gold, 5, 3).Spin(20)]),
            Effect(
                "UI/ef_gacha_unit_R_light_start",
                Fx.Pillar(Cream, 2.6f, 7, 1.5f).At(0, z: -0.6f),
                Pop(Ring, White, 6, 0.6f).At(1).After(0.7f),
                Pop(Rays, Gold, 8, 0.9f).At(1, z: -1).After(0.7f).Spin(50),
                Spray(Leaf, Gold, 36, 0.24f, 3, 2)
                    .Or(Pink)
                    .Or(Cream)
                    .Tumble()
                    .Gravity(1)
                    .At(1.4f, z: -0.5f)
                    .After(0.7f),
                Rise(Sparkle, Cream, 9, 0.3f, 1.4f, 1.6f).Or(Gold).Swirl(70).Loop()
            ),
        ];

    private static Fx Twinkle(Color colour, float perSecond) =>
        Rise(Sparkle, colour, perSecond, 0.55f, 1.3f, 0.4f).Or(White).Shape(EmitterShape.Wheel).Loop();

    /// <summary>
    /// Sizes and the leaf count grow with scale, but the times do not, so a large opening lasts as
    /// long as a small one. The cast drops the fraction: 0.8 gives 11 leaves and 1.7 gives 23.
    /// </summary>
    private static Fx[] Opening(Color colour, float scale) =>
        [
            Pop(Glow, White, 4.5f * scale, 0.45f),
            Pop(Ring, colour, 4 * scale, 0.45f),
            Spray(Leaf, colour, (int)(14 * scale), 0.5f, 2.4f * scale, 0.8f).Shape(EmitterShape.Wheel).Tumble(),
        ];

    /// <summary>
    /// The scale sits on the child and not on the root. Closed reaches that child as Children[0],
    /// so it must stay the first one added.
    /// </summary>
    private static SceneObject InSlot(string name, params IEnumerable<Fx> layers)
    {
        var root = SceneObject.Template("UI/ef_Icon_gacha_" + name);
        var scaled = root.AddChild("Scaled");
        scaled.LocalScale = new Vector3(EffectLibrary.SlotScale);
        AddLayers(scaled, layers);
        return root;
    }

    private static SceneObject Closed(string name, Rgb color, float size, params IEnumerable<Fx> layers)
    {
        var root = InSlot(name, layers);
        root.Children[0]
            .AddChild("Bud")
            .AddShape("Petals", SummonProps.Bud(color).Scale(size), ShapeAssets.FineOutline);
        // Both tracks end in the pose they began with, the bob at height 0 and the turn at a full
        // 360 degrees, so the loop shows no jump. The Bone values repeat the names "Bud" and
        // "Petals" given above and must change with them.
        var turn = new Clip
        {
            Name = "turn",
            Length = 4,
            Loop = true,
            Tracks =
            [
                new() { Bone = "Bud", Position = [new(0, 0, 0, 0), new(2, 0, 0.2f, 0), new(4, 0, 0, 0)] },
                new()
                {
                    Bone = "Petals",
                    Linear = true,
                    Rotation = [new(0, 0, 0, 0), new(4, 0, 360, 0)],
                },
            ],
        };
        root.Add(new ClipPlayer { Clips = [turn], DefaultClip = turn });
        return root;
    }
}
