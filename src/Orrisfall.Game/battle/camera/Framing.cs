namespace Orrisfall.Game;

/// <summary>
/// Fits the long battle line into the narrow window. A rig's cameras slide to the middle of the living, back away and
/// rise until the nearest feet stand just above the unit panels, so that the fight fills the field and not the grass
/// below it. Where that would put the fight in the haze, as when the teams start far apart, their view widens
/// instead, far enough for both lines to stand whole in the picture, and it closes in as they meet.
/// </summary>
internal sealed class Framing(List<BattleActor> subjects)
{
    private const float LeastPullBack = 4;
    private const float MostPullBack = 30;
    private const float WidestView = 96;

    /// <summary>The room beside a combatant's feet, for its figure, its weapon and its numbers. Giants get more.</summary>
    private const float SideMargin = 1.2f * BattleActor.StageScale;
    private const float MarginPerHeight = 0.9f;

    /// <summary>Where the nearest feet stand, as a share of the half height below the middle: above the panels.</summary>
    private const float FeetLine = 0.3f;

    // It gives way quickly, so that nobody leaves the picture, and closes in gently.
    private const float OpeningSeconds = 0.15f;
    private const float ClosingSeconds = 0.45f;

    private readonly List<(float X, float Y, float Depth, float Margin)> seen = [];

    /// <summary>The slide to the side, the half width at a depth of 1, and the pull back.</summary>
    private Vector3? current;
    private Vector3 velocity;

    /// <summary>The rise, in its first part.</summary>
    private Vector3 rise;
    private Vector3 riseVelocity;

    public void Cut() => (current, velocity, riseVelocity) = (null, default, default);

    public void Apply(CameraWork rig)
    {
        Look(rig);
        // A decided wave keeps its picture, with the fallen and their treasure in it.
        var isDecided = !HasLiving(BattleActor.TeamType.Player) || !HasLiving(BattleActor.TeamType.Enemy);
        if (seen.Count == 0 || (isDecided && current != null))
            return;
        var aspect = rig.LowerCamera.Aspect;
        var goal = Fit(aspect * MathF.Tan(rig.FieldOfView / 2 * MathX.DegToRad));
        var riseGoal = new Vector3(Rise(goal.Y / aspect, goal.Z), 0, 0);
        var isCut = current == null;
        var from = current ?? goal;
        var seconds = goal.Z > from.Z ? OpeningSeconds : ClosingSeconds;
        var next = MathX.SmoothDamp(from, goal, ref velocity, seconds, Time.Delta);
        rise = isCut ? riseGoal : MathX.SmoothDamp(rise, riseGoal, ref riseVelocity, ClosingSeconds, Time.Delta);
        (current, rig.SideMove, rig.ZMove, rig.RiseMove) = (next, next.X, next.Z, rise.X);
        rig.LeastFieldOfView = MathF.Min(2 * MathF.Atan(next.Y / aspect) / MathX.DegToRad, WidestView);
    }

    private bool HasLiving(BattleActor.TeamType team)
    {
        foreach (var actor in subjects)
            if (actor.Team == team && !actor.IsDead)
                return true;
        return false;
    }

    /// <summary>Lists the subjects as the cameras would see them if they had not moved.</summary>
    private void Look(CameraWork rig)
    {
        seen.Clear();
        foreach (var actor in subjects)
        {
            if (actor.IsDead || ControllableCamera.IsOffStage(actor))
                continue;
            var point = rig.LowerCamera.Object.Parent!.InverseTransformPoint(actor.Object.Position);
            var margin = MathF.Max(SideMargin * actor.Object.LocalScale.X, MarginPerHeight * actor.HeadOffset.Y);
            seen.Add((point.X + rig.SideMove, point.Y + rig.RiseMove, point.Z - rig.ZMove, margin));
        }
    }

    private Vector3 Fit(float halfWidth)
    {
        // How far the outermost two reach beyond the edges of the view.
        var (left, right) = (float.MinValue, float.MinValue);
        foreach (var (x, _, depth, margin) in seen)
        {
            left = MathF.Max(left, margin - x - halfWidth * depth);
            right = MathF.Max(right, margin + x - halfWidth * depth);
        }
        var slide = (right - left) / 2;
        var pullBack = Math.Clamp((left + right) / 2 / halfWidth, LeastPullBack, MostPullBack);
        foreach (var (x, _, depth, margin) in seen)
            halfWidth = MathF.Max(halfWidth, (MathF.Abs(x - slide) + margin) / MathF.Max(depth + pullBack, 1));
        return new(slide, halfWidth, pullBack);
    }

    /// <summary>How far the cameras rise for the lowest feet in view to stand on the feet line.</summary>
    private float Rise(float halfHeight, float pullBack)
    {
        var most = float.MaxValue;
        foreach (var (_, y, depth, _) in seen)
            most = MathF.Min(most, y + FeetLine * halfHeight * MathF.Max(depth + pullBack, 1));
        return most;
    }
}
