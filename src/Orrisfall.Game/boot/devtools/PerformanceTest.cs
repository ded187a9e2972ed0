/*
 * Takes a loaded model as a child and shifts it at random by up to 6 units along X and Z, keeping
 * its height.
 */
namespace Orrisfall.Game;

/// <summary>Crowds a test scene with models.</summary>
public sealed class PerformanceTest : Component
{
    private const float Spread = 6;

    public void LoadComplete(SceneObject obj)
    {
        obj.SetParent(Object);
        obj.LocalPosition += new Vector3(Rand.Range(-Spread, Spread), 0, Rand.Range(-Spread, Spread));
    }
}
