namespace Orrisfall.Game;

/// <summary>
/// The batch inspection: hold the ground until the camera has zoomed out, sweep over units and facilities, and let go
/// to collect them all with one request for each kind.
/// </summary>
public sealed partial class InspectionControll : MonoSingleton<InspectionControll>
{
    public const int Began = 0;
    public const int Ended = 1;

    private readonly List<InspectionData> m_listTarget = [];
    private Action<int>? cbInspection;
    private bool isAwaitingFacilities;

    /// <summary>
    /// Set by the screens that allow the gesture. Turning it off ends a sweep as a release would, sending what it has
    /// collected: merely ignored, a sweep on a home that is left would go on playing, with its sparkle over the next
    /// screen, until the next visit sent what it had listed; dropped unsent, the fealty rises and pick-ups that the home
    /// has already shown would never reach the server.
    /// </summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                Abandon();
        }
    }

    /// <summary>The finger is sweeping, and what it passes over may report itself.</summary>
    public bool IsCollecting { get; private set; }

    /// <summary>From the widest view until the facilities' answer has arrived.</summary>
    public bool IsPlaying => IsCollecting || isAwaitingFacilities;

    /// <param name="cb">Told <see cref="Began"/> and <see cref="Ended"/>.</param>
    public void Initialize(Action<int>? cb)
    {
        ReadyCursor().SetActive(false);
        cbInspection = cb;
    }

    /// <summary>
    /// A unit or facility the finger passes over. A target is listed once; a unit and a facility that share a number
    /// are two targets, since each has its own request.
    /// </summary>
    public void OnTargeting(InspectionData data)
    {
        if (!IsEnabled)
            return;
        if (data.type is InspectionType.unit && !Greet(data.id))
            return;
        if (data.type is InspectionType.facility && Tables.facilityList.GetRow(data.id) is { } row)
            FacilityProcess.PlayProductionSound(row.target_product);
        if (!m_listTarget.Contains(data))
            m_listTarget.Add(data);
    }

    /// <summary>Whether the sweep has already shown this unit or player facility being collected.</summary>
    public bool isEndEvent(InspectionType type, int id) =>
        m_listTarget.Exists(target =>
            target.type == type && (type is InspectionType.unit ? target.id : target.key) == id
        );

    /// <summary>Ends the gesture and sends what it collected, once.</summary>
    public void setRelease()
    {
        var wasCollecting = IsCollecting;
        m_PressRoutine?.Stop();
        m_PressRoutine = null;
        IsCollecting = false;
        if (wasCollecting)
        {
            Send(InspectionType.unit, (ids, done) => Api.coUnitFealtyUp(ids, done));
            Send(InspectionType.facility, (ids, done) => Api.coFacilityGetFacilityProductions(ids, done));
        }
        InspectCursor?.SetActive(false);
        cbInspection?.Invoke(Ended);
        if (isPinching)
            m_PressRoutine = StartRoutine(coCameraPinchingBack());
    }

    /// <summary>
    /// Shows the unit at the side of the home, when the roster holds it. False when its fealty can rise no further; a
    /// unit that the roster does not hold is left for the server to judge.
    /// </summary>
    private static bool Greet(int playerUnitId)
    {
        if (Screens.Get<MyPageScreen>() is { } home && Roster.GetUnitData(playerUnitId) is { } unit)
        {
            home.sideInspectionUI.AddSlot(unit);
            if (unit.Data.fealty >= CharacterDataProcess.MaxFealty)
                return false;
        }
        SoundManager.Instance.Play("loyality_up");
        return true;
    }

    /// <summary>The targets stay listed until their answer has been shown, so that it does not animate them again.</summary>
    private void Send(InspectionType type, Func<string, Action<string>, IEnumerator> request)
    {
        var ids = string.Join(',', m_listTarget.Where(target => target.type == type).Select(target => target.id));
        if (ids == "")
            return;
        isAwaitingFacilities |= type is InspectionType.facility;
        TransparentLoading.Process(true, request(ids, Forget));

        void Forget(string _)
        {
            m_listTarget.RemoveAll(target => target.type == type);
            isAwaitingFacilities &= type is not InspectionType.facility;
        }
    }

    /// <summary>Stops a zoom out under way, sends what was collected, and lets the camera zoom back.</summary>
    private void Abandon()
    {
        m_CameraPinchingRoutine?.Stop();
        setRelease();
    }
}
