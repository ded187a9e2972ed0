namespace Orrisfall.Game;

/// <summary>Stands one unit on an interface screen or the union's stage, with a name plate and a tap area.</summary>
public sealed class UnionActor : Component
{
    public const string HeadBone = "Bip01 Head";

    private const float OutlineWidth = 0.0015f;
    private const float Height = 3;
    private const float Radius = 0.7f;

    private UIUnionPlayerName? labelUI;
    private Action<UnionActor>? callback;
    private Vector3 originPos;
    private bool isGuideState;

    public enum ActorType
    {
        master,
        officer,
        servant,
    }

    public UnitData? CharData { get; private set; }
    public PlayerUnit? PlayerUnitData { get; private set; }
    public ActorType Type { get; set; } = ActorType.servant;

    private PlayerUnit? Unit => CharData?.Data ?? PlayerUnitData;

    /// <param name="origin">Whether to show the base model whatever skin the unit wears.</param>
    public IEnumerator Initialize(UnitData? charData, bool origin)
    {
        (CharData, PlayerUnitData) = (charData, null);
        yield return coLoad(origin ? null : charData?.Data);
    }

    public IEnumerator Initialize(PlayerUnit? playerUnitData)
    {
        (CharData, PlayerUnitData) = (null, playerUnitData);
        yield return coLoad(playerUnitData);
    }

    /// <param name="unitData">Chooses the look; null for the base model.</param>
    public IEnumerator Initialize(int unit_id, PlayerUnit? unitData)
    {
        (CharData, PlayerUnitData) = (unit_id == 0 ? null : new UnitData(new PlayerUnit { unit_id = unit_id }), null);
        yield return coLoad(unitData);
    }

    public Actor GetActor() => Object.GetOrAdd<Actor>();

    public void InitInteraction()
    {
        var collider = Object.GetOrAdd<CapsuleCollider>();
        (collider.Center, collider.Height, collider.Radius) = (new Vector3(0, Height / 2, 0), Height, Radius);
        UpdateObserver.Set(
            Object,
            () =>
            {
                if (InputManager.Instance.IsClicked() && Pointer.Hovered == Object)
                    OnActorPressed();
            }
        );
    }

    public void Release()
    {
        Get<Actor>()?.Release();
        InstanceManager.Instance.Return(labelUI?.Object);
        labelUI = null;
    }

    /// <summary>Returns the actors' models, destroys the actors and empties the list.</summary>
    public static void DestroyAll(List<UnionActor> actors)
    {
        foreach (var actor in actors.Where(actor => actor.IsAlive()))
        {
            actor.Release();
            actor.Object.Destroy();
        }
        actors.Clear();
    }

    public void SetInitPosition(Vector3 position) => originPos = position;

    public void SetOriginPosition() => Object.LocalPosition = originPos;

    public void SetLabelUI(UIUnionPlayerName.Icon_Mark mark, UIUnionPlayerName.Icon_Rank rank)
    {
        labelUI?.Set($"Lv.{Unit?.level} ID:{Unit?.player_id}", mark, rank);
        labelUI?.SetTarget(Object.Find(HeadBone, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Shows or hides the name plate, and switches taps on or off with it.</summary>
    public void VisibleLabel(bool value)
    {
        labelUI?.SetActive(value);
        Get<CapsuleCollider>()?.Enabled = value;
    }

    public void SetCallback(Action<UnionActor>? cb) => callback = cb;

    public void OnActorPressed() => callback?.Invoke(this);

    /// <summary>Moves the unit before the unit camera, or back to its place in the world.</summary>
    public void SetCharUIScreen(bool value)
    {
        Object.SetLayerRecursively(value ? Layers.UIModel : Layers.Default);
        Object.LocalPosition = value ? Vector3.Zero : originPos;
        Get<CapsuleCollider>()?.Enabled = !value;
    }

    /// <summary>Plays a clip, and the battle idle when it has ended.</summary>
    public void PlayAnimation(string name)
    {
        GetActor().Play(name);
        isGuideState = true;
    }

    protected override void OnUpdate()
    {
        if (!isGuideState || GetActor().IsPlaying)
            return;
        GetActor().Play(Actor.AnimationType.BattleIdle);
        isGuideState = false;
    }

    /// <summary>The plate hangs in the interface, and would stay there when the unit goes with the unit camera.</summary>
    protected override void OnDestroy() => labelUI?.Object.Destroy();

    private IEnumerator coLoad(PlayerUnit? look)
    {
        Release();
        if (Unit == null)
            yield break;
        yield return GetActor().LoadAsync(Tables.unit_rscList.GetRow(Unit.unit_id), look, 0, OutlineWidth);
        if (IsDestroyed)
            yield break;
        labelUI ??= UIUnionPlayerName.Take();
        InitInteraction();
    }
}
