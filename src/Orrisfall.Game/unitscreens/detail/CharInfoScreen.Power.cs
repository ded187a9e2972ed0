namespace Orrisfall.Game;

// The power pane: five materials for the next power level.
public sealed partial class CharInfoScreen
{
    private const int MaxPowerItemCount = 5;
    private const float RiseTextDelay = 0.25f;
    private const float PowerPopupDelay = 2;
    private static readonly Vector3 RiseTextPosition = new(0, -210, 0);
    private static readonly float[] MaterialFlightDelays = [0, 0.2f, 0.4f, 0.1f, 0.3f];

    private readonly ItemIcon[] iconMaterials = new ItemIcon[MaxPowerItemCount];
    private readonly ContentLock lockPower = new();
    private Label labelPowerNeed = null!,
        labelPowerTip = null!;
    private Button btnPowerUp = null!;
    private SceneObject goPowerGlow = null!,
        goPowerMax = null!;

    /// <summary>The ids of the materials that are short, in the pane's order.</summary>
    private List<int> m_listPowerUpLack = [];

    /// <summary>Set from a power-up's sending until the powers have been summed again.</summary>
    private bool powerupProcessing;

    private Node PowerPane() =>
        Kit.Column(
                Kit.Heading("label_power_up_item"),
                Kit.Row(Kit.Repeat(MaxPowerItemCount, index => Kit.Part(out iconMaterials[index]).Size(IconLook.Size)))
                    .Gap(10),
                Kit.Column(Kit.Text(out labelPowerNeed), Kit.Text(out labelPowerTip, TextStyle.Note))
                    .Gap(0)
                    .Middle()
                    .Grow(),
                Kit.Row(
                    MainButton(out btnPowerUp, "label_power_up", out goPowerGlow, lockPower)
                        .With(Kit.Tag("label_growth_max").Pin(Anchor.TopRight, 12, 12).Out(out goPowerMax))
                )
            )
            .Gap(8);

    private void DrawPowerPane()
    {
        var atTop = false;
        foreach (var icon in iconMaterials)
            icon.SetActive(false);
        if (Unit.GetAvailablePowerUp(ref atTop) is { } step)
        {
            // Red while the player could not yet raise the unit that far at all.
            var color = PlayerLevel < step.level_cap ? "[ff6868]" : "[ffffff]";
            labelPowerNeed.Text = color + SystemString.Format("powerup_text2", step.level_cap);
            foreach (var (icon, material) in iconMaterials.Zip(step.Materials()))
                ShowMaterial(icon, material);
            m_listPowerUpLack =
            [
                .. iconMaterials
                    .Where(icon => icon.defaultItem != null && !icon.isAvailable)
                    .Select(icon => icon.ItemIndex),
            ];
        }
        btnPowerUp.SetEnable(!atTop);
        goPowerMax.SetActive(atTop);
        goPowerGlow.SetActive(!atTop && m_listPowerUpLack.Count == 0);
        labelPowerTip.Text = SystemString.Get(atTop ? "label_cant_upgrade" : "label_power_up_tip");
        if (atTop)
            lockPower.Show(null);
        else
            lockPower.ShowFor(ContentType.unit_power, OneLineLock);
    }

    private static void ShowMaterial(ItemIcon icon, ItemAmount material)
    {
        icon.ShowHeld(material.ItemId, item => GlobalUtils.cbTabItemDetail(item.ItemIndex));
        icon.SetNeedCount(material.Count);
        if (icon.Item == null)
            icon.SetEmpty(true);
        if (icon.isAvailable)
            icon.SetLongTabCallback(GlobalUtils.cbTabItemDetail);
        else
            icon.SetEmptyCallback(Holdings.ShowHowToGet);
    }

    private void EventPowerUp()
    {
        var atTop = false;
        // A role with no power steps draws no materials and so leaves the list of short ones as the unit shown
        // before had it: offering that unit's material here would send the player after the wrong thing.
        if (Unit.GetAvailablePowerUp(ref atTop) is not { } step || atTop || powerupProcessing)
            return;
        if (m_listPowerUpLack is [var missing, ..])
            Holdings.ShowShortage(missing);
        else if (Unit.Data.level < step.level_cap)
            ShowMessage("msg_not_enough_unit_level");
        else
        {
            goPowerGlow.SetActive(false);
            powerupProcessing = true;
            Block(SendPowerUp(Unit.Data.id));
        }
    }

    private IEnumerator SendPowerUp(int playerUnitId)
    {
        // The reply's own callback, so that an answer that comes on the error box's retry is shown as well.
        var answered = false;
        yield return Api.coUnitPowerUp(
            playerUnitId,
            _ =>
            {
                answered = true;
                EndPowerUp();
            }
        );
        if (!answered) // A refused power-up must not leave the button dead until the screen is left.
            powerupProcessing = false;
    }

    private void EndPowerUp()
    {
        if (selectedUnitData == null)
            return;
        ShowStatRises();
        foreach (var (icon, delay) in iconMaterials.Zip(MaterialFlightDelays))
            UIMoveIcon.Create(UIMoveIcon.Type.AbilityUp, icon, goCenter, delay);
        Replay(goPowerUpEffect);
        StartRoutine(RefreshScreen(true));
        SoundManager.Instance.Play("ability_open");
        UnitVoice.PlayPowerUp(Unit.Data.unit_id);
        TransparentLoading.Process(
            false,
            Roster.coRefreshAllUnitPower(PowerPopupDelay, sendAPI: true, CalcPowerupProcess)
        );
    }

    private void CalcPowerupProcess() => powerupProcessing = false;

    private void ShowStatRises()
    {
        var names = UnitStats.Names();
        foreach (var (slot, value) in UnitStats.Of(Unit).Index())
        {
            var (rise, delay) = (value - arrStatValue_Prev[slot], slot * RiseTextDelay);
            if (rise > 0)
                FlyText.Create(
                    FlyText.Type.AbilityUp,
                    RiseTextPosition,
                    true,
                    $"{names[slot]}+{rise}",
                    Object,
                    delay,
                    delay / 2
                );
        }
    }
}
