namespace Orrisfall.Game;

public sealed partial class TutorialDataProcess
{
    private const float WindowMargin = 32;

    private SceneObject? goTutorialPointer;

    /// <summary>Shows the hand at a world position plus an offset, or hides it. Unturned, it points up.</summary>
    public void SetTutorialPointer(
        bool value,
        Vector3 position = default,
        Vector3 rotation = default,
        Vector3 offset = default
    )
    {
        // Under the screens' root, the hand goes with the rest of the interface when a presentation puts that away.
        if (!goTutorialPointer.IsAlive())
            goTutorialPointer = UIMainRoot.Instance?.AddChild(UIRootType.Base, TutorialHand.Path);
        goTutorialPointer?.SetActive(value);
        if (!value || goTutorialPointer is not { } hand)
            return;
        hand.Position = position;
        hand.LocalPosition += offset;
        hand.Euler = rotation;
        hand.Require<TutorialHand>().Target = position;
    }

    /// <summary>The world position of the control flagged with the key; zero when none shows.</summary>
    public Vector3 GetTutorialButton(string key) => TutorialFlag.Find(key)?.Position ?? default;

    /// <summary>Dims all but an area of the interface, in world units, and points at it.</summary>
    /// <param name="offset">Moves the hand on from where its pose puts it.</param>
    /// <param name="turn">Turns the hand on from its pose, in degrees.</param>
    public void PointAt(Rect area, HandPose pose, Vector3 offset = default, Vector3 turn = default)
    {
        var (middle, window) = (new Vector3(area.Center, 0), area.Size + new Vector2(WindowMargin));
        UIStaticHeader.Instance?.SetTutorialBG_WorldDimension(true, middle, window.X, window.Y);
        SetTutorialPointer(true, middle, pose.Rotation + turn, pose.Offset(area.Size) + offset);
    }

    /// <summary>Dims all but a control, and points at it.</summary>
    public void PointAt(SceneObject control, HandPose pose) => PointAt(control.Require<Widget>().WorldRect, pose);

    public void PointAt(string key, HandPose pose)
    {
        Reflow.Now(UIMainRoot.Instance!.Object);
        if (TutorialFlag.Find(key) is { } control)
            PointAt(control, pose);
    }

    /// <summary>
    /// Dims all but a square window around the control of the key, and points at it with the hand turned by
    /// <paramref name="rotation"/> and moved on by <paramref name="offset"/>, in interface units.
    /// </summary>
    public void PointAt(string key, float window, Vector3 rotation, Vector3 offset)
    {
        Reflow.Now(UIMainRoot.Instance!.Object);
        var at = GetTutorialButton(key);
        UIStaticHeader.Instance?.SetTutorialBG_WorldDimension(true, at, window, window);
        SetTutorialPointer(true, at, rotation, offset);
    }

    /// <summary>Points at the header's home button, from below on the right.</summary>
    public void PointAtHome() => PointAt(TutorialFlag.Home, 400, new(0, 0, 30), new(80, -120, 0));

    public void StopPointing()
    {
        UIStaticHeader.Instance?.SetTutorialBG(false);
        SetTutorialPointer(false);
    }
}
