using System.Diagnostics.CodeAnalysis;

namespace Orrisfall.Engine;

/// <summary>Tells a live object from a missing or destroyed one in a single test.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
