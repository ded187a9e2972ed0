namespace Orrisfall.Game;

/// <summary>The persistent object under which every component singleton lives.</summary>
public static class MonoSingletonGroup
{
    private const string m_name = "_MonoSingletonGroup";

    private static SceneObject? m_group;

    public static SceneObject Object =>
        m_group.IsAlive() ? m_group : m_group = new SceneObject(m_name) { IsPersistent = true };

    /// <summary>Ends every component singleton at once.</summary>
    public static void DestroyImmediate()
    {
        // Forgotten first, so that a manager which a destruction step calls back into being gets a new group; hung
        // under the one being destroyed it would be cut off from the scene and never updated again.
        var group = m_group;
        m_group = null;
        group?.DestroyNow();
    }
}
