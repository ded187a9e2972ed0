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
        if (!goTutorialPointer.IsAlive())
            goTutorialPointer = UIMainRoot.Instance?.AddChild(UIRootType.Popup, TutorialHand.Path);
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

    /// <summary>Dims all but a square around a world position, and points at that.</summary>
    public void PointAt(Vector3 position, float window, HandPose pose)
    {
        UIStaticHeader.Instance?.SetTutorialBG_WorldDimension(true, position, window, window);
        SetTutorialPointer(true, position, pose.Rotation, pose.Offset);
    }

    /// <summary>Dims all but a control, and points at it.</summary>
    public void PointAt(SceneObject control, HandPose pose)
    {
        var window = control.Require<Widget>().Size + new Vector2(WindowMargin);
        UIStaticHeader.Instance?.SetTutorialBG_WorldDimension(true, control.Position, window.X, window.Y);
        SetTutorialPointer(true, control.Position, pose.Rotation, pose.Offset);
    }

    public void PointAt(string key, HandPose pose)
    {
        Reflow.Now(UIMainRoot.Instance!.Object);
        if (TutorialFlag.Find(key) is { } control)
            PointAt(control, pose);
    }

    public void StopPointing()
    {
        UIStaticHeader.Instance?.SetTutorialBG(false);
        SetTutorialPointer(false);
    }
}
