/*
 * Three lifecycle callbacks each pass their moment to Apply, which acts only when it matches the
 * chosen type and the screen is wide.
 */
namespace Orrisfall.Game;

/// <summary>Moves and scales its object on screens of 2:1 or longer.</summary>
public sealed class UIAnchorX : Component
{
    public enum eUPDATE_TYPE
    {
        Create,
        Enable,
        EveryFrame,
    }

    public eUPDATE_TYPE type;
    public Vector3 xPosition;
    public float xScale = 1;

    /// <summary>
    /// Compares the longer side with the shorter, so orientation does not matter: 2000 by 1000
    /// counts, 1920 by 1080 does not.
    /// </summary>
    public static bool isWide => Math.Max(Display.Width, Display.Height) >= 2 * Math.Min(Display.Width, Display.Height);

    protected override void OnCreate() => Apply(eUPDATE_TYPE.Create);

    protected override void OnEnable() => Apply(eUPDATE_TYPE.Enable);

    protected override void OnUpdate() => Apply(eUPDATE_TYPE.EveryFrame);

    private void Apply(eUPDATE_TYPE moment)
    {
        if (moment == type && isWide)
            (Object.LocalPosition, Object.LocalScale) = (xPosition, new(xScale, xScale, 1));
    }
}
