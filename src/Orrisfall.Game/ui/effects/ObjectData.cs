namespace Orrisfall.Game;

/// <summary>Holds one scene object.</summary>
public sealed class ObjectData
{
    public SceneObject? Obj;
}
