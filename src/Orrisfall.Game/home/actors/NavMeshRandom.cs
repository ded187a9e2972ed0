namespace Orrisfall.Game;

/// <summary>Draws random points on a navigation mesh, choosing among its triangles by their area.</summary>
public sealed class NavMeshRandom(NavMesh mesh)
{
    private readonly float[] normalizedAreaWeights = NormalizeAreaWeights(CalculateSurfaceAreas(mesh));

    /// <summary>For the mesh of the current scene.</summary>
    public NavMeshRandom()
        : this(NavSurface.Current?.Mesh ?? new()) { }

    public static float[] CalculateSurfaceAreas(NavMesh mesh)
    {
        var areas = new float[mesh.TriangleCount];
        for (var i = 0; i < areas.Length; i++)
        {
            var first = mesh.Corner(i, 0);
            areas[i] = Vector3.Cross(mesh.Corner(i, 1) - first, mesh.Corner(i, 2) - first).Length() / 2;
        }
        return areas;
    }

    public static float[] NormalizeAreaWeights(float[] areas)
    {
        var total = areas.Sum();
        return Array.ConvertAll(areas, area => area / total);
    }

    /// <summary>The last triangle also takes whatever rounding has left over at the top.</summary>
    public static int SelectRandomTriangle(float[] weights, float selection)
    {
        if (weights.Length == 0)
            throw new InvalidOperationException("There is no walkable ground to choose a point on.");
        var sum = 0f;
        for (var i = 0; i < weights.Length - 1; i++)
        {
            if (selection <= (sum += weights[i]))
                return i;
        }
        return weights.Length - 1;
    }

    public Vector3 GetPoint()
    {
        var triangle = SelectRandomTriangle(normalizedAreaWeights, Rand.Value);
        var shares = GenerateRandomBarycentricCoordinates();
        return mesh.Corner(triangle, 0) * shares.X
            + mesh.Corner(triangle, 1) * shares.Y
            + mesh.Corner(triangle, 2) * shares.Z;
    }

    private static Vector3 GenerateRandomBarycentricCoordinates()
    {
        Vector3 draws;
        do draws = new(Rand.Value, Rand.Value, Rand.Value);
        while (draws.LengthSquared() < 1e-10f);
        return draws / Vector3.Sum(draws);
    }
}
