/*
 * Floats a short text over a spot in the interface, moving, fading and scaling it with tweens.
 * Create picks a template path by type, instantiates it and calls Set, which places the object,
 * gives the rise its ends and replays the tweens. The templates are built here with their tweens
 * stopped, so nothing moves before Set. The end of the rise destroys the object, so a reference to
 * it is good only until then.
 */
namespace Orrisfall.Game;

/// <summary>A short text that pops up, rises and is gone.</summary>
public sealed class FlyText : Component
{
    /// <summary>The last two have no template and are never created.</summary>
    public enum Type
    {
        AbilityUp,
        EquipMaster,
        Type2,
        Type3,
    }

    private const string AbilityUpPath = "UI/Prefab/FlyText/FlyText_AbilityUp";
    private const string EquipMasterPath = "UI/Prefab/FlyText/FlyText_EquipMaster";
    private const float Seconds = 1;

    /// <summary>
    /// A type needs an entry here and a template method under the same path; the lookup in
    /// Instantiate throws for a type without an entry.
    /// </summary>
    private static readonly Dictionary<Type, string> m_dicPath = new()
    {
        [Type.AbilityUp] = AbilityUpPath,
        [Type.EquipMaster] = EquipMasterPath,
    };

    /// <summary>The offset of its starting point.</summary>
    public Vector3 vRegulate;

    /// <summary>How far it rises.</summary>
    public float fRegulate = 100;

    private Label? labelText;
    private Tween[] arrTweener = [];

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
        // Checked before anything is instantiated, so a refusal leaves no object behind.
        if (!goTarget.IsAlive() || !camera.IsAlive())
            return null;
        var text = Instantiate(eType, tsParent);
        text.Set(goTarget, camera, strText, fDelay, fAddDuration);
        return text;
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
        var text = Instantiate(eType, tsParent);
        text.Set(position, isLocalPosition, strText, fDelay, fAddDuration);
        return text;
    }

    /// <summary>Starts it over an object that <paramref name="camera"/> shows.</summary>
    public void Set(SceneObject go, Camera camera, string strText, float fDelay, float fAddDuration)
    {
        // Worked out once, so the text does not follow a target that moves on.
        var position = GlobalUtils.WorldPositionToUI(go.Position, camera, UIMainRoot.Instance!.UICamera);
        Set(position, false, strText, fDelay, fAddDuration);
    }

    /// <summary>Without a text it stays as it is; without a rise it plays but is never removed.</summary>
    public void Set(Vector3 position, bool isLocalPosition, string strText, float fDelay, float fAddDuration)
    {
        if (strText == "")
            return;
        labelText?.Text = strText;
        FindTweens();
        if (isLocalPosition)
            Object.LocalPosition = position;
        else
            Object.Position = position;
        if (arrTweener.OfType<PositionTween>().FirstOrDefault() is { } rise)
        {
            // Read after the placing above, since the rise runs in local positions whichever kind
            // was given. From a local y of 50 with no offset, it ends at 150 by default.
            rise.From = Object.LocalPosition + vRegulate;
            rise.To = rise.From + Vector3.UnitY * fRegulate;
            rise.Finished = EndOfFinish;
        }
        foreach (var tween in arrTweener)
        {
            // Added to the template's 1 second, so 0.5 makes the run 1.5. The tweens share length
            // and delay, so the fade ends with the rise.
            tween.Duration += fAddDuration;
            tween.Delay = fDelay;
            tween.Replay();
        }
    }

    public void EndOfFinish() => Object.Destroy();

    protected override void OnCreate() => FindTweens();

    /// <summary>Also on a first start under a hidden parent, whose children are not created yet.</summary>
    private void FindTweens()
    {
        if (arrTweener.Length == 0)
            arrTweener = [.. Object.Components.OfType<Tween>()];
    }

    private static FlyText Instantiate(Type eType, SceneObject tsParent) =>
        Templates.Instantiate(m_dicPath[eType], tsParent)!.Require<FlyText>();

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
        // The rise has no ends yet, as they depend on where Set puts the text. The alpha curve is
        // up after a tenth of the run, holds until seven tenths and falls back; the scale curve
        // starts at half, overshoots to 1.25 and settles at 1 by a quarter.
        Tween[] tweens =
        [
            new PositionTween { Easing = Easing.Out },
            new AlphaTween { From = 0, Curve = Curve.Linear((0, 0), (0.1f, 1), (0.7f, 1), (1, 0)) },
            new ScaleTween { From = Vector3.Zero, Curve = Curve.Linear((0, 0.5f), (0.12f, 1.25f), (0.25f, 1), (1, 1)) },
        ];
        // Stopped here, so that they first run when Set calls Replay.
        foreach (var tween in tweens)
            (root.Add(tween).Duration, tween.IsPlaying) = (Seconds, false);
        return root;
    }
}
