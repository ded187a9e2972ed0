namespace Orrisfall.Game;

/// <summary>A short text that pops up, rises and is gone.</summary>
public sealed class FlyText : Component
{
    public enum Type
    {
        AbilityUp,
        EquipMaster,
    }

    private const string AbilityUpPath = "UI/Prefab/FlyText/FlyText_AbilityUp";
    private const string EquipMasterPath = "UI/Prefab/FlyText/FlyText_EquipMaster";
    private const float Seconds = 1;

    private static readonly Dictionary<Type, string> m_dicPath = new()
    {
        [Type.AbilityUp] = AbilityUpPath,
        [Type.EquipMaster] = EquipMasterPath,
    };

    /// <summary>The offset of its starting point.</summary>
    public Vector3 vRegulate;

    /// <summary>How far it rises.</summary>
    public float fRegulate = 100;

    private Label labelText = null!;

    /// <summary>Starts one over an object that <paramref name="camera"/> shows. Null without either.</summary>
    public static FlyText? Create(
        Type eType,
        SceneObject? goTarget,
        string strText,
        SceneObject tsParent,
        Camera? camera,
        float fDelay = 0,
        float fAddDuration = 0
    )
    {
        if (!goTarget.IsAlive() || !camera.IsAlive())
            return null;
        var position = GlobalUtils.WorldPositionToUI(goTarget.Position, camera, UIMainRoot.Instance!.UICamera);
        return Create(eType, position, false, strText, tsParent, fDelay, fAddDuration);
    }

    public static FlyText Create(
        Type eType,
        Vector3 position,
        bool isLocalPosition,
        string strText,
        SceneObject tsParent,
        float fDelay = 0,
        float fAddDuration = 0
    )
    {
        var text = Templates.Instantiate(m_dicPath[eType], tsParent)!.Require<FlyText>();
        text.Set(position, isLocalPosition, strText, fDelay, fAddDuration);
        return text;
    }

    public void Set(Vector3 position, bool isLocalPosition, string strText, float fDelay, float fAddDuration)
    {
        if (strText == "")
            return;
        labelText.Text = strText;
        Object.LocalPosition = isLocalPosition ? position : Object.Parent!.InverseTransformPoint(position);
        var rise = Object.Require<PositionTween>();
        rise.From = Object.LocalPosition + vRegulate;
        rise.To = rise.From + Vector3.UnitY * fRegulate;
        rise.Finished = EndOfFinish;
        foreach (var tween in Object.Components.OfType<Tween>())
        {
            tween.Duration += fAddDuration;
            tween.Delay = fDelay;
            tween.Replay();
        }
    }

    public void EndOfFinish() => Object.Destroy();

    [Template(AbilityUpPath)]
    private static SceneObject AbilityUp() =>
        Build(AbilityUpPath, TextStyle.Overlay with { Size = 28, Outline = 3.5f, Foot = Theme.Green });

    [Template(EquipMasterPath)]
    private static SceneObject EquipMaster() =>
        Build(EquipMasterPath, TextStyle.Banner with { Size = 24, Outline = 3 });

    private static SceneObject Build(string path, TextStyle style)
    {
        var root = SceneObject.Template(Path.GetFileName(path));
        var text = root.Add<FlyText>();
        Kit.Text(out text.labelText, style).Build(root);
        Tween[] tweens =
        [
            new PositionTween { Easing = Easing.Out },
            new AlphaTween { From = 0, Curve = Curve.Linear((0, 0), (0.1f, 1), (0.7f, 1), (1, 0)) },
            new ScaleTween { From = Vector3.Zero, Curve = Curve.Linear((0, 0.5f), (0.12f, 1.25f), (0.25f, 1), (1, 1)) },
        ];
        foreach (var tween in tweens)
            (root.Add(tween).Duration, tween.IsPlaying) = (Seconds, false);
        return root;
    }
}
