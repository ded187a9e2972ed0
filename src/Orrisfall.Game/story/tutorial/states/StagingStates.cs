namespace Orrisfall.Game;

/// <summary>Plays a story, and moves on at its end.</summary>
public sealed class Graph_PlayTextBoxScript(string scriptName, string nextState) : StateBehaviour
{
    protected override void OnBegin() =>
        StartRoutine(UIPopup_Textbox.LoadFromFileAsync(scriptName, null, () => Transition(nextState)));
}

/// <summary>Shows a title. No other popup can be opened this way.</summary>
/// <param name="arguments">The title's text key.</param>
public sealed class Graph_ShowPopup(PopupType popupType, string arguments, float delay) : StateBehaviour
{
    protected override void OnBegin()
    {
        if (popupType == PopupType.TutorialTitle)
            Popups.ShowPopup<UIPopup_TutorialTitle>(popupType)?.Set(arguments, delay);
    }
}

/// <summary>Zooms a camera.</summary>
/// <param name="targetCamera">Finds it when the zoom plays; nothing happens without one.</param>
public sealed class Graph_TweenCamera(Func<Camera?> targetCamera, float fromFOV, float toFOV) : TweenBehaviour
{
    protected override void OnTween(float factor) => targetCamera()?.FieldOfView = MathX.Lerp(fromFOV, toFOV, factor);
}

/// <summary>Films a combatant with one of the battle's camera moves.</summary>
/// <param name="actor">The parameter that holds its object.</param>
public sealed class Tutorial_Shot(string shot, string actor) : StateBehaviour
{
    protected override void OnBegin()
    {
        if (Graph.GetParameter<SceneObject>(actor)?.Get<BattleActor>() is { } subject)
            BattleManager.Instance.FilmOpening(shot, subject);
    }
}

/// <summary>Covers or uncovers the battle.</summary>
public sealed class Tutorial_BlackPanel(bool isBegin) : StateBehaviour
{
    protected override void OnBegin() => BattleManager.Instance.GetGameScreen()?.SetBlackPanelVisible(isBegin);
}

/// <summary>Has a combatant use a skill for show, once or until it is stopped.</summary>
/// <param name="actor">The parameter that holds its object; null stops every repeated show.</param>
public sealed class Tutorial_PlaySkill(string? actor) : StateBehaviour
{
    /// <summary>0 is the normal attack.</summary>
    public int SkillID { get; init; }
    public bool IsLoop { get; init; }
    public float Delay { get; init; }

    public static Tutorial_PlaySkill StopAll() => new(null);

    protected override void OnBegin()
    {
        if (actor == null)
            BattleManager.Instance.StopPlaySkill();
        else if (Graph.GetParameter<SceneObject>(actor) is { } performer)
            BattleManager.Instance.TutorialPlaySkill(performer, SkillID, IsLoop, Delay, null);
    }
}
