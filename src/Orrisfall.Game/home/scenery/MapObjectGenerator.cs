namespace Orrisfall.Game;

/// <summary>
/// Marks the object whose children are the home's facility slots, each named by its number. The rest are drawing aids
/// for laying the slots out, which nothing reads while the game runs.
/// </summary>
public sealed class MapObjectGenerator : Component
{
    public float objectRadius;
    public Color colorCircle = Color.White;
    public bool showCircle = true;
    public SceneObject? testobject;
    public SceneObject? rotationDummyObject;
}
