namespace Orrisfall.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0)
{
    public float Time = Time;
    public float Value = Value;
    public float InTangent = InTangent;
    public float OutTangent = OutTangent;
}

/// <summary>A value over time, cubic between its keys and level beyond them. Clones share it, so never change one.</summary>
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public CurveKey[] Keys = [];

    public Curve() { }

    public Curve(params CurveKey[] keys) => Keys = keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        return new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        float Slope(int i) =>
            i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
                ? 0
                : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0;
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var next = 1; next < Keys.Length; next++)
            if (time < Keys[next].Time)
                return Between(Keys[next - 1], Keys[next], time);
        return Keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = span * t * (1 - t) * (from.OutTangent * (1 - t) - to.InTangent * t);
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + bend;
    }
}
