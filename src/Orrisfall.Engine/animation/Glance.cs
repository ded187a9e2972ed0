namespace Orrisfall.Engine;

/// <summary>
/// Turns a figure partly towards whichever camera films it, as a stage actor would, so that its face shows from the
/// side and from above. No clip may move the two objects that it turns.
/// </summary>
public sealed class Glance : Component
{
    private const float BodyTurn = 22;
    private const float NeckTurn = 30;
    private const float NeckLiftShare = 0.45f;
    private const float MostNeckLift = 16;

    /// <summary>The viewer's bearings at which the turn is complete, starts to fade, and is given up.</summary>
    private const float Abreast = 95;
    private const float Astern = 125;
    private const float Behind = 175;

    public SceneObject? Body;
    public SceneObject? Neck;

    protected override void OnLateUpdate()
    {
        if (Body is null || Neck is null || Viewer() is not { } viewer)
            return;
        var towards = Vector3.Transform(viewer.Object.Position - Neck.Position, Quaternion.Inverse(Object.Rotation));
        var bearing = float.RadiansToDegrees(MathF.Atan2(towards.X, towards.Z));
        var elevation = float.RadiansToDegrees(MathF.Asin(Math.Clamp(towards.Normalized().Y, 0, 1)));
        var interest = Math.Clamp((Behind - MathF.Abs(bearing)) / (Behind - Astern), 0, 1);
        var turn = Math.Clamp(bearing / Abreast, -1, 1) * interest;
        Body.LocalEuler = new Vector3(0, turn * BodyTurn, 0);
        Neck.LocalEuler = new Vector3(
            -MathF.Min(elevation * NeckLiftShare, MostNeckLift) * interest,
            turn * NeckTurn,
            0
        );
    }

    private Camera? Viewer()
    {
        Camera? front = null;
        for (var i = 0; i < Camera.All.Count; i++)
            if (
                Camera.All[i] is { Orthographic: false } camera
                && camera.Sees(Object)
                && !(camera.Depth < front?.Depth)
            )
                front = camera;
        return front;
    }
}
