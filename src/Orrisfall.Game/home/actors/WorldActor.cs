/*
 * Sets up, serves and releases one unit, in one of two roles. A walker goes through Initialize,
 * which gives it a floating icon and the home screen's callbacks, and then Begin, which puts it on
 * the ground and starts its stroll. A castle unit goes through InitializeCastleCharacter, which
 * gives it only the information callback and enters InsideCastle. Both first run coLoadModel,
 * which sets the record and the actor that the rest relies on. ReleaseChar ends either role.
 */
namespace Orrisfall.Game;

/// <summary>A unit that walks about the home, or poses in the castle.</summary>
public sealed partial class WorldActor : Component
{
    private const float OutlineWidth = 0.001f;
    private const float CastleScale = 2.5f;
    private const float WalkingSpeed = 3;
    private const float SnapReach = 500;

    /// <summary>
    /// Null until coLoadModel runs. Frames that pass before then do no harm, because State starts
    /// as Idle, for which RunState has no case.
    /// </summary>
    private Actor actor = null!;
    private NavAgent? navMeshAgent;

    public WorldCharData WorldCharData { get; private set; } = null!;

    /// <summary>A castle unit has none.</summary>
    public WorldFloatingIcon? WorldFloatingIcon { get; private set; }

    /// <summary>
    /// Reads as none when there is no floating icon, as for a castle unit or after ReleaseChar.
    /// </summary>
    public WorldActorIcon IconState => WorldFloatingIcon?.State ?? WorldActorIcon.none;

    private static MyPageScreen? HomeScreen => Screens.Get<MyPageScreen>();

    public IEnumerator Initialize(WorldCharData record)
    {
        yield return coLoadModel(record, 1);
        // Without a home screen the unit keeps its model but gets neither icon nor callbacks.
        if (HomeScreen is not { } home)
            yield break;
        WorldFloatingIcon = InstanceManager.Instance.GetFromResources(WorldFloatingIcon.Path)?.Get<WorldFloatingIcon>();
        if (WorldFloatingIcon is { Object: var icon })
        {
            // The icon takes both layer and parent from goFloat, so that it is drawn with the
            // home's other floating widgets.
            icon.SetLayerRecursively(home.goFloat.Layer);
            GlobalUtils.SetParent(icon, home.goFloat);
        }
        RefreshFloatingIcon();
        (infoCB, fealtyCB, requestCB, followCamCB) = (
            home.OnActorInfo,
            home.OnActorFealtyUp,
            home.OnActorRequest,
            home.OnSelectActor
        );
        inspectionCB = InspectionControll.Instance.OnTargeting;
        Tutorial.SetTutorialPointer(false);
    }

    public IEnumerator InitializeCastleCharacter(WorldCharData record)
    {
        yield return coLoadModel(record, CastleScale);
        if (Screens.Get<CastleScreen>() is { } castle)
            infoCB = castle.OnActorInfo;
        // Entered only once the model is loaded, because this state plays animations on the actor.
        ChangeState(WorldAIState.InsideCastle);
    }

    /// <summary>The player's first unit of this master id, or a figure of that kind when the player has none.</summary>
    public IEnumerator InitializeCastleCharacter(int unitId) =>
        InitializeCastleCharacter(new WorldCharData(WorldActorIcon.castle_entrance, unitId));

    /// <summary>Sets it on the walkable ground and lets it stroll.</summary>
    public void Begin()
    {
        // Looks for walkable ground within 500 units and keeps the present position when there is
        // none. Done before the agent is added, so that the agent starts from the snapped point.
        Object.Position = NavSurface.Sample(Object.Position, SnapReach) ?? Object.Position;
        // A repeated Begin keeps the agent it already has.
        navMeshAgent ??= Object.Add(
            new NavAgent
            {
                Speed = WalkingSpeed,
                AngularSpeed = 360,
                Acceleration = WalkingSpeed * 10,
                StoppingDistance = 0.1f,
                Radius = 0.9f,
            }
        );
        ChangeState(WorldAIState.Wait);
    }

    public void SetIconState(WorldActorIcon state) => WorldFloatingIcon?.SetState(state);

    /// <summary>Shows or hides the fealty-raise badge.</summary>
    public void SetTextBox(bool value, string text) => WorldFloatingIcon?.SetFealtyUp(value, text);

    /// <summary>Starts the icon's widgets afresh.</summary>
    public void RefreshWorldIcon()
    {
        WorldFloatingIcon?.SetActive(false);
        WorldFloatingIcon?.SetActive(true);
    }

    public void RefreshFloatingIcon() => WorldFloatingIcon?.SetActor(this);

    /// <summary>What the unit says at its present fealty.</summary>
    public string GetCurrentFealtyUpText(bool withVoice)
    {
        // Rows must be in rising order of threshold, since the search stops at the first one above
        // the fealty. With thresholds 0, 10 and 20, a fealty of 15 gives the second row. At fealty
        // 0, or without player data, the first row is used whatever its threshold. No matching row
        // gives an empty text and no voice.
        var rows = Tables.unit_proposalDictionary.GetValueOrDefault(WorldCharData.UnitIndex) ?? [];
        var fealty = WorldCharData.CharData?.Data.fealty ?? 0;
        var row =
            fealty == 0
                ? rows.FirstOrDefault()
                : rows.TakeWhile(each => each.fealty_point_threshold <= fealty).LastOrDefault();
        if (withVoice && row != null)
            SoundManager.Instance.Play(row.character_speak_voice);
        return row?.character_speak ?? "";
    }

    /// <summary>
    /// Disabled first, so that no further update runs on a released actor. The scene object
    /// remains, and the caller has to destroy it.
    /// </summary>
    public void ReleaseChar()
    {
        Enabled = false;
        InstanceManager.Instance.Return(WorldFloatingIcon?.Object);
        WorldFloatingIcon = null;
        actor.Release();
    }

    /// <summary>
    /// The record is stored before the load, so it can be read meanwhile. Touch handling comes
    /// last, so the unit cannot be tapped until its model is there.
    /// </summary>
    private IEnumerator coLoadModel(WorldCharData record, float scale)
    {
        WorldCharData = record;
        actor = Object.Add<Actor>();
        yield return actor.LoadAsync(
            Tables.unit_rscList.GetRow(record.UnitIndex),
            record.CharData?.Data,
            0,
            OutlineWidth
        );
        Object.LocalScale = new(scale);
        InitInteraction();
    }
}
