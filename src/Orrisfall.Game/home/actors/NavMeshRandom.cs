namespace Orrisfall.Game;

/// <summary>Draws random points on a navigation mesh, choosing among its triangles by their area.</summary>
public sealed class NavMeshRandom(NavMesh mesh) : IDisposable
{
    private float[] normalizedAreaWeights = NormalizeAreaWeights(CalculateSurfaceAreas(mesh));

    /// <summary>For the mesh of the current scene.</summary>
    public NavMeshRandom()
        : this(NavSurface.Current?.Mesh ?? new()) { }

    /// <summary>Weighs the triangles again, as after the mesh has been changed in place.</summary>
    public void InitializeFromMesh() => normalizedAreaWeights = NormalizeAreaWeights(CalculateSurfaceAreas(mesh));

    /// <summary>Lets the weights go; no point can be drawn after this.</summary>
    public void Dispose() => normalizedAreaWeights = [];

    /// <summary>Each triangle's area from its three sides.</summary>
    public static float[] CalculateSurfaceAreas(NavMesh mesh)
    {
        var areas = new float[mesh.TriangleCount];
        for (var i = 0; i < areas.Length; i++)
        {
            var (corner0, corner1, corner2) = (mesh.Corner(i, 0), mesh.Corner(i, 1), mesh.Corner(i, 2));
            var a = (corner0 - corner1).Length();
            var b = (corner0 - corner2).Length();
            var c = (corner1 - corner2).Length();
            var s = (a + b + c) * 0.5f;
            // A sliver can round to a product just below zero, whose root would spoil every weight.
            areas[i] = MathF.Sqrt(MathF.Max(0, s * (s - a) * (s - b) * (s - c)));
        }
        return areas;
    }

    public static float[] NormalizeAreaWeights(float[] areas)
    {
        var total = areas.Sum();
        return Array.ConvertAll(areas, area => area / total);
    }

    /// <summary>
    /// The last triangle also takes whatever rounding has left over at the top. Weights that are not numbers (ground
    /// without any area) and a selection beyond 1 choose nothing.
    /// </summary>
    public static int SelectRandomTriangle(float[] weights, float selection)
    {
        var sum = 0f;
        for (var i = 0; i < weights.Length; i++)
        {
            if (selection <= (sum += weights[i]))
                return i;
        }
        if (weights.Length == 0 || float.IsNaN(sum) || selection > 1)
            throw new InvalidOperationException(
                "Normalized Area Weights were not normalized properly, or triangle selection value was not [0, 1]"
            );
        return weights.Length - 1;
    }

    public Vector3 GetPoint()
    {
        var triangle = SelectRandomTriangle(normalizedAreaWeights, Rand.Inclusive);
        return ConvertToLocalSpace(GenerateRandomBarycentricCoordinates(), triangle, mesh);
    }

    /// <summary>Three shares that sum to 1. They gather toward the middle of a triangle rather than spread evenly.</summary>
    public static Vector3 GenerateRandomBarycentricCoordinates()
    {
        Vector3 draws;
        do draws = new(Rand.Inclusive, Rand.Inclusive, Rand.Inclusive);
        while (draws.LengthSquared() < 1e-10f);
        return draws / Vector3.Sum(draws);
    }

    /// <summary>The point that takes each share of its corner, in the mesh's own (world) coordinates.</summary>
    public static Vector3 ConvertToLocalSpace(Vector3 shares, int triangle, NavMesh mesh) =>
        mesh.Corner(triangle, 0) * shares.X + mesh.Corner(triangle, 1) * shares.Y + mesh.Corner(triangle, 2) * shares.Z;
}
