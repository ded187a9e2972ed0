/*
 * Draws one reward box of an auction as a chest with its threshold below, and reports a tap on it
 * when it can be claimed. Set stores the mission and the callback and derives the look from the
 * mission's status; the tap handler, attached once in OnCreate, reads whatever Set stored last.
 * That lets a row be reused for another box without a new handler.
 */
namespace Orrisfall.Game;

/// <summary>A box on an auction's bar, which rocks while it can be claimed.</summary>
[Template(Path)]
public sealed class UIScr_GachaBox : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_GachaBox";
    private const string ReachedColor = "[FFAE00]";

    private readonly RotationTween tween = new()
    {
        From = -8,
        To = 8,
        Repeat = TweenRepeat.PingPong,
    };
    private SceneObject goRoot = null!,
        rewardStateObject = null!;
    private UIStateToggle chest = null!;
    private Button btnSelect = null!;
    private Label labelCount = null!;
    private Action<PlayerMissionData>? callback;

    public PlayerMissionData? Data { get; private set; }

    /// <summary>
    /// Null when the tables lack the mission. The bar's calculation skips such a box, and its label
    /// stays without a number.
    /// </summary>
    public static int? ThresholdOf(PlayerMissionData box) =>
        Tables.missionList.GetRow(box.mission_id)?.threshold_number;

    /// <param name="mission">Null for the empty cell at the start of the bar.</param>
    public void Set(PlayerMissionData? mission, Action<PlayerMissionData>? onClaimed)
    {
        (Data, callback) = (mission, onClaimed);
        goRoot.SetActive(mission is not null);
        if (mission is null)
            return;
        var isClaimable = mission.status == MissionStatus.Cleared;
        // The states follow the icon order in Layout: 0 is the closed chest, 1 the open one. A box
        // that is cleared but not yet received is still closed, and rocks.
        chest.SetToggleState(mission.status == MissionStatus.Received ? 1 : 0);
        rewardStateObject.SetActive(isClaimable);
        tween.IsPlaying = isClaimable;
        // The tween turns this same object, so a chest reused or stopped in mid-swing would
        // otherwise stay tilted.
        chest.Object.LocalEuler = Vector3.Zero;
        var isReached = mission.status is MissionStatus.Cleared or MissionStatus.Received;
        labelCount.Text = (isReached ? ReachedColor : "") + ThresholdOf(mission);
    }

    protected override Node Layout() =>
        Kit.Stack(
            Kit.Stack(
                    Kit.Glow(96, Theme.Amber).At(0, 10).Blink().Out(out rewardStateObject),
                    Kit.States(out chest, 60, Icon.Chest, Icon.ChestOpen).At(0, 12).Add(tween),
                    Kit.Text(out labelCount, TextStyle.Overlay).At(0, -30)
                )
                .Fill()
                .Tappable(out btnSelect)
                .Out(out goRoot)
        );

    protected override void OnCreate()
    {
        btnSelect.Clicked = () =>
        {
            // Only a cleared box answers; the empty cell has null data and fails the same pattern.
            if (Data is { status: MissionStatus.Cleared })
                callback?.Invoke(Data);
        };
        GlobalUtils.SetUISound(Object);
    }
}
