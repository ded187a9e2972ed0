/*
 * Checks the geometry of shapes, figures and places, and the pictures made of a figure. Most tests
 * build a shape and walk its index list in chunks of three, one chunk to a triangle, so they
 * depend on vertex order as well as on positions. The figure tests go through Cast.Ids, which
 * brings a new figure under the same limits without a change here. Limits are ranges or small
 * tolerances, since the shapes are computed in floating point.
 */
using System.Numerics;
using Orrisfall.Content;
using SkiaSharp;
using Shape = Orrisfall.Content.Shape;

namespace Orrisfall.Tests;

public class FigureTests
{
    [Fact]
    public void Solids_face_outwards_even_when_mirrored()
    {
        // The check below takes the direction away from the origin as outwards, so each solid must
        // surround the origin. A solid added here has to be placed to suit.
        Shape[] solids =
        [
            Shape.Ball(1),
            Shape.Box(1, 2, 3),
            Shape.Cylinder(1, 2).At(0, -1, 0),
            Shape.Gem(1, 2),
            Shape.Star(1),
            Shape.Tube(5, (-1, 0, 0, 0), (0, 0, 0, 0.5f), (1, 0, 0, 0)),
        ];
        foreach (var solid in solids.Concat(solids.Select(solid => solid.Flipped())))
        foreach (var corners in solid.Indices.Select(i => solid.Vertices[i]).Chunk(3))
        {
            var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
            // The order of the corners decides which way this cross product points. Its dot
            // product with a + b + c, three times the triangle's centre, is positive when the
            // triangle faces away from the origin. A triangle without area gives zero and fails
            // too.
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, a + b + c) > 0 && Vector3.Dot(facing, corners[0].Normal) > 0);
        }
    }

    [Fact]
    public void A_concave_outline_is_filled_exactly()
    {
        // The L fills 2 by 3 less a notch of 1 by 2, so its area is 4. Areas are summed without
        // sign, so overlapping triangles or one across the notch would raise the sum; filling the
        // notch's corner up to the convex hull would give 5.
        var letterL = Shape.Polygon((0, 0), (0, 3), (1, 3), (1, 1), (2, 1), (2, 0));
        var areas = letterL
            .Indices.Select(i => letterL.Vertices[i].Position)
            .Chunk(3)
            .Select(p => Vector3.Cross(p[1] - p[0], p[2] - p[0]).Length() / 2);
        Assert.Equal(4, areas.Sum(), 0.001f);
    }

    [Fact]
    public void Figures_and_places_keep_to_their_triangle_budgets()
    {
        foreach (var id in Cast.Ids)
        {
            var shape = Cast.Build(id, ascended: true).Animated();
            Assert.InRange(shape.TriangleCount, 400, 1600);
            // One NaN or infinite component makes the sum of the lengths not finite, so a single
            // test covers all six.
            Assert.All(shape.Vertices, v => Assert.True(float.IsFinite(v.Position.Length() + v.Normal.Length())));
        }
        Assert.All(
            PlacesBuilder.Keys,
            key =>
            {
                var renderers = PlacesBuilder.Scene(key).GetAllInChildren<MeshRenderer>(includeInactive: true);
                // A mesh with an outline counts twice: 300 indices are 100 triangles, or 200 with
                // an outline.
                Assert.InRange(
                    renderers.Sum(r => r.Mesh!.Indices.Length / 3 * (r.SharedMaterial!.Outline > 0 ? 2 : 1)),
                    5000,
                    25000
                );
            }
        );
    }

    [Fact]
    public void A_coarse_figure_keeps_every_part_on_its_bone_in_its_colours_with_fewer_triangles()
    {
        foreach (var id in Cast.Ids)
        {
            var fine = Cast.Build(id, ascended: true).Animated();
            // Coarse takes a function, not a finished shape, so the figure is built again inside
            // the call.
            var coarse = Shape.Coarse(() => Cast.Build(id, ascended: true).Animated());
            // In whole numbers, 1000 fine triangles allow from 333 to 900 coarse ones.
            Assert.InRange(coarse.TriangleCount, fine.TriangleCount / 3, fine.TriangleCount * 9 / 10);
            var (fineParts, coarseParts) = (PartsOf(fine), PartsOf(coarse));
            // No part may lose more of its reach than a ball's rounding gives up with fewer sides.
            var near = (fine.Bounds.Max.Y - fine.Bounds.Min.Y) * 0.05f;
            // Equal sets of bones also make the lookup of coarseParts[bone] below sure to succeed.
            Assert.Equal(fineParts.Keys.Order(), coarseParts.Keys.Order());
            foreach (var (bone, part) in fineParts)
            {
                var other = coarseParts[bone];
                // For each axis, the larger of the shifts at the two ends of the box.
                var reach = Vector3.Max(Vector3.Abs(part.Min - other.Min), Vector3.Abs(part.Max - other.Max));
                var tone = Vector3.Abs(part.Color - other.Color);
                Assert.True(
                    MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z)) < near
                        && MathF.Max(tone.X, MathF.Max(tone.Y, tone.Z)) < 0.05f,
                    $"Figure {id}, bone {bone}: reaches differ by {reach}, colours by {tone}."
                );
            }
        }

        // Each bone's box, and the colour of its surface on average over its area.
        static Dictionary<int, (Vector3 Min, Vector3 Max, Vector3 Color)> PartsOf(Shape shape)
        {
            var parts = new Dictionary<int, (Vector3 Min, Vector3 Max, Vector3 Paint, float Area)>();
            foreach (var corners in shape.Indices.Select(i => shape.Vertices[i]).Chunk(3))
            {
                var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
                var area = Vector3.Cross(b - a, c - a).Length() / 2;
                // The mean colour of the corners, weighted by area, so that cutting a surface into
                // more or fewer triangles does not change its average.
                var paint = corners.Select(v => v.Color.Value).Aggregate(Vector3.Add) / 3 * area;
                // A triangle counts wholly towards the bone of its first corner.
                var bone = corners[0].Bone;
                var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
                parts[bone] = parts.TryGetValue(bone, out var part)
                    ? (Vector3.Min(part.Min, min), Vector3.Max(part.Max, max), part.Paint + paint, part.Area + area)
                    : (min, max, paint, area);
            }
            // Area 3 in tone 1 and area 1 in tone 0 average to 0.75. A part without any area would
            // give NaN, which fails the comparison above.
            return parts.ToDictionary(p => p.Key, p => (p.Value.Min, p.Value.Max, p.Value.Paint / p.Value.Area));
        }
    }

    [Fact]
    public void Loops_join_up_and_battle_clips_end_where_they_began()
    {
        // Clips that must return to their first pose although they need not loop. A clip that
        // neither loops nor stands here is left unchecked.
        ClipTiming[] returning =
        [
            FigureClips.Attack,
            FigureClips.Flurry,
            FigureClips.Skill,
            FigureClips.Spell,
            FigureClips.Special,
            FigureClips.Damage,
            FigureClips.KeyMotion,
        ];
        foreach (var figure in Cast.Ids.Select(id => Cast.Build(id)))
        foreach (
            var motion in new Choreography(figure.Stance)
                .Motions()
                .Where(m => m.Timing.Loops || returning.Contains(m.Timing))
        )
        {
            // Trail is set to zero at both ends, so it has no part in the comparison.
            var first = figure.Rig.Bend(figure.Body, motion.PoseAt(0) with { Trail = 0 });
            var last = figure.Rig.Bend(figure.Body, motion.PoseAt(motion.Timing.Length) with { Trail = 0 });
            // Vertices are paired by index, which works because both poses bend the same body.
            var jump = first.Vertices.Zip(last.Vertices, (a, b) => Vector3.Distance(a.Position, b.Position)).Max();
            Assert.True(jump < 0.01f, $"{motion.Timing.Name} jumps by {jump}.");
        }
    }

    [Fact]
    public void A_story_face_fits_into_the_whole_picture_without_a_seam()
    {
        var likeness = new Likeness(2);
        var window = likeness.FaceWindow();
        using SKBitmap whole = likeness.Story(),
            face = likeness.Story(Mood.Sad, window);
        // The top and bottom rows of the window, in the face's own coordinates; adding window.Left
        // and window.Top finds the same pixel in the whole picture. The average may differ by less
        // than one step of 255, though a single pixel may differ by more.
        var rim = Enumerable
            .Range(0, window.Width)
            .SelectMany(x => new[] { (X: x, Y: 0), (X: x, Y: window.Height - 1) });
        Assert.True(
            rim.Average(p =>
                Math.Abs(face.GetPixel(p.X, p.Y).Green - whole.GetPixel(window.Left + p.X, window.Top + p.Y).Green)
            ) < 1
        );
    }
}
