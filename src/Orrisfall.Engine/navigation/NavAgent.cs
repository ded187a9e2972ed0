namespace Orrisfall.Engine;

/// <summary>Walks its object to a destination on the current <see cref="NavSurface"/>.</summary>
public sealed class NavAgent : Component
{
    private static readonly List<NavAgent> Active = [];

    public float Speed = 3.5f;

    /// <summary>In degrees a second.</summary>
    public float AngularSpeed = 120;

    public float Acceleration = 8;
    public float StoppingDistance;

    /// <summary>It waits rather than walk into the circle of another agent. 0 walks through them.</summary>
    public float Radius;

    private readonly List<Vector3> corners = [];
    private int next;
    private float pace;

    /// <summary>Holds the agent where it is. It keeps its way.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The length of the way still to go; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            var (distance, from) = (0f, Object.Position);
            for (var i = next; i < corners.Count; from = corners[i++])
                distance += Vector3.Distance(from, corners[i]);
            return distance;
        }
    }

    /// <summary>False when no way leads there; the agent then has no destination.</summary>
    public bool SetDestination(Vector3 destination)
    {
        ForgetWay();
        return NavSurface.Current?.Paths.Find(Object.Position, destination, corners) ?? false;
    }

    /// <summary>Moves it at once to the walkable point nearest to the position.</summary>
    public void Warp(Vector3 position)
    {
        ForgetWay();
        Object.Position = NavSurface.Sample(position, float.PositiveInfinity) ?? position;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    protected override void OnUpdate()
    {
        if (IsStopped || next == corners.Count || RemainingDistance < StoppingDistance)
        {
            pace = 0;
            return;
        }
        var heading = Plan.Flat(corners[next] - Object.Position);
        if (heading != Vector3.Zero)
            Object.Rotation = MathX.RotateTowards(
                Object.Rotation,
                MathX.LookRotation(heading),
                AngularSpeed * Time.Delta
            );
        pace = MathX.MoveTowards(pace, IsBlocked(heading) ? 0 : Speed, Acceleration * Time.Delta);
        Advance(pace * Time.Delta);
    }

    private void ForgetWay()
    {
        corners.Clear();
        next = 0;
    }

    private bool IsBlocked(Vector3 heading)
    {
        foreach (var other in Active)
        {
            var towards = other.Object.Position - Object.Position;
            if (Radius > 0 && towards.Length() < Radius + other.Radius && Vector3.Dot(towards, heading) > 0)
                return true;
        }
        return false;
    }

    private void Advance(float distance)
    {
        var position = Object.Position;
        while (next < corners.Count && Vector3.Distance(position, corners[next]) is var leg && leg <= distance)
            (position, distance) = (corners[next++], distance - leg);
        Object.Position = next < corners.Count ? MathX.MoveTowards(position, corners[next], distance) : position;
    }
}
