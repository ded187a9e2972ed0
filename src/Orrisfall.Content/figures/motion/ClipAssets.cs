/*
 * Turns a motion's pose function into keyframe tracks. ToClip samples every pose once, then each
 * track reads its own value from those shared samples, and Corners picks the few that are kept as
 * keys. The tracks are marked linear to match Corners, which measures error against straight
 * lines.
 */
namespace Orrisfall.Content;

/// <summary>Samples motions into the engine's clips.</summary>
public static class ClipAssets
{
    private const int SamplesPerSecond = 50;
    /// <summary>
    /// Applies alike to positions, scales and quaternion components; for a rotation it comes to
    /// roughly a third of a degree.
    /// </summary>
    private const float Tolerance = 0.003f;

    public static Clip ToClip(this Motion motion)
    {
        var timing = motion.Timing;
        var steps = (int)MathF.Round(timing.Length * SamplesPerSecond);
        // Dividing by the rounded step count puts the last sample at the clip's end: 0.9 seconds
        // gives 45 steps and 46 samples.
        var times = Enumerable.Range(0, steps + 1).Select(i => timing.Length * i / steps).ToArray();
        var poses = Array.ConvertAll(times, motion.PoseAt.Invoke);
        return new Clip
        {
            Name = timing.Name,
            Length = timing.Length,
            Loop = timing.Loops,
            // The pelvis and the neck are left to the glance.
            Tracks =
            [
                .. Rig.Bones.Except([Bone.Pelvis, Bone.Neck]).Select(TrackOf),
                new Track
                {
                    Bone = FigureModel.ShadowName,
                    Linear = true,
                    Position = Vectors(pose => pose.Move with { Y = 0 }),
                },
            ],
        };

        // Relies on the order of Bone: those before EyesOpen turn, those from it on only scale,
        // and Root turns, moves and scales.
        Track TrackOf(Bone bone) =>
            new()
            {
                Bone = Rig.NameOf(bone),
                Linear = true,
                Position = bone == Bone.Root ? Vectors(pose => pose.Move) : [],
                Scale = bone is Bone.Root or >= Bone.EyesOpen ? Vectors(pose => pose.ScaleOf(bone)) : [],
                Turns =
                    bone < Bone.EyesOpen
                        ? Keys(
                            pose => pose.RotationOf(bone).AsVector4(),
                            (time, v) => new TurnKey(time, v.AsQuaternion())
                        )
                        : [],
            };

        Keyframe[] Vectors(Func<Pose, Vector3> of) =>
            Keys(pose => of(pose).AsVector4(), (time, v) => new Keyframe(time, v.AsVector3()));

        T[] Keys<T>(Func<Pose, Vector4> of, Func<float, Vector4, T> key)
        {
            var values = Array.ConvertAll(poses, of.Invoke);
            return [.. Corners(values).Select(i => key(times[i], values[i]))];
        }
    }

    /// <summary>A clip that only shows one pair of eyes.</summary>
    public static Clip FaceClip(string name, Pose pose, bool loops)
    {
        var clip = new Motion(new ClipTiming(name, 1, Loops: loops), _ => pose).ToClip();
        // Corners yields at least two indices, so a turning bone never has empty Turns; this
        // leaves just the tracks that only scale.
        clip.Tracks = Array.FindAll(clip.Tracks, track => track.Turns.Length + track.Position.Length == 0);
        return clip;
    }

    /// <summary>The samples to keep so that straight lines between them pass close to all the others.</summary>
    private static IEnumerable<int> Corners(Vector4[] values)
    {
        var from = 0;
        yield return from;
        // Stretches a line until it strays, then keeps the sample before and starts again there.
        // Values 0, 1, 2, 2, 2 keep indices 0, 2 and 4.
        for (var to = 2; to < values.Length; to++)
            if (Strays(from, to))
                yield return from = to - 1;
        yield return values.Length - 1;

        bool Strays(int first, int last)
        {
            for (var i = first + 1; i < last; i++)
                if (
                    Vector4.Distance(
                        Vector4.Lerp(values[first], values[last], (float)(i - first) / (last - first)),
                        values[i]
                    ) > Tolerance
                )
                    return true;
            return false;
        }
    }
}
