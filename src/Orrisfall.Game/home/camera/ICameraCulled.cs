namespace Orrisfall.Game;

/// <summary>Scenery that the home camera hides while it stands before the focus. Its object carries <see cref="Tag"/>.</summary>
public interface ICameraCulled
{
    const string Tag = "CameraCulling";

    void SetCameraCulling(bool visible);
}
