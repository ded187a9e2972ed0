namespace Orrisfall.Game;

/// <summary>A unit after a fight: the experience that it gained, the MVP mark, and accessories newly mastered.</summary>
[Template(UIResPath.CharIcon_BattleResult)]
public sealed class CharIcon_BattleResult : View
{
    private const float FillSeconds = 2;
    private const float MasterySeconds = 1;
    private const float PipsUnderIcon = -70;
    private const float PipsUnderBar = -89;

    private SceneObject tsm_CharIcon = null!;
    private Routine? filling;
    private Routine? celebrating;

    public CharIcon? Icon { get; private set; }
    public PlayerUnit? Data { get; private set; }

    internal AccessoryPips Pips { get; } = new();

    private static int PlayerLevel => Account.MyPageData.level;

    /// <summary>The first level that the experience has not reached, or else the top one.</summary>
    public static master_unit_expRow GetNextLvExp(float curExp) =>
        Tables.unit_expList.Rows.FirstOrDefault(row => row.threshold_exp > curExp) ?? Tables.unit_expList.Rows.Last();

    /// <summary>Shows the unit as it was before the fight, and fills its bar with the gain.</summary>
    public void Set(PlayerUnit? data, int _nGetExp, bool isMvp)
    {
        if (Show(data, isMvp) is not { } icon)
            return;
        Pips.Row.At(0, PipsUnderBar);
        filling = StartRoutine(coExpUp(icon, data!, _nGetExp));
    }

    /// <summary>Shows the unit without a bar, and marks it when the gain reaches a level.</summary>
    public void SetBattleResult_New(PlayerUnit? mPlayerUnit, int mGetExp, bool mIsMvp) =>
        Show(mPlayerUnit, mIsMvp)
            ?.SetEventLvUp(
                mPlayerUnit!.exp + mGetExp >= Tables.UnitExpFor(mPlayerUnit.level + 1)
                    && mPlayerUnit.level < PlayerLevel
            );

    /// <param name="cbCheckEquipmentMaster">Given the player unit id for each accessory that has just been mastered.</param>
    public void setEquip(IReadOnlyList<PlayerUnitEquipment?> _cEquipData, Action<int>? cbCheckEquipmentMaster = null)
    {
        Pips.Row.Object.SetActive(true);
        Pips.Show(_cEquipData);
        var mastered = new List<int>();
        foreach (var (slot, link) in _cEquipData.Index())
        {
            if (
                link is { is_master: not 1 }
                && link.proficiency
                    >= EquipmentDataProcess.Instance.GetEquipment(link.player_equipment_id)?.Base.proficiency
            )
            {
                mastered.Add(slot);
                cbCheckEquipmentMaster?.Invoke(link.player_unit_id);
            }
        }
        celebrating?.Stop();
        if (mastered.Count > 0)
            celebrating = StartRoutine(coCelebrate(mastered));
    }

    public void setMvpPanel(Panel parentPanel) => Icon?.SetEventMvpPanel(parentPanel);

    public void Release()
    {
        filling?.Stop();
        if (Icon.IsAlive())
            UIPool.Instance.Return(UIResPath.CharIcon, Icon.Object);
        Icon = null;
    }

    protected override Node Layout() =>
        Kit.Column(Kit.Slot(out tsm_CharIcon, IconLook.Size), Pips.Row.At(0, PipsUnderIcon).Hidden())
            .Size(IconLook.Size);

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Keypad0))
            ShowMasterText(delay: MasterySeconds);
    }

    private CharIcon? Show(PlayerUnit? data, bool isMvp)
    {
        Release();
        Pips.Row.At(0, PipsUnderIcon).Hidden();
        if ((Data = data) == null)
            return null;
        Icon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, tsm_CharIcon);
        Icon.Set(new UnitData(data!));
        Icon.SetEventMvp(isMvp);
        return Icon;
    }

    private static IEnumerator coExpUp(CharIcon icon, PlayerUnit unit, int gain)
    {
        var total = Math.Max(unit.exp, Math.Min((long)unit.exp + gain, Tables.UnitExpLimit(PlayerLevel)));
        icon.SetExpBar(true);
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            var exp = Math.Min(total, unit.exp + (long)(gain * MathX.Clamp01(elapsed / FillSeconds)));
            var level = Math.Max(unit.level, Tables.UnitLevelAt(exp));
            var start = Tables.UnitExpFor(level) ?? 0;
            var end = GetNextLvExp(Math.Max(exp, start)).threshold_exp;
            icon.SetLevel(level);
            icon.SetEventLvUp(level > unit.level);
            icon.SetSliderExpBar(end > start ? (float)(exp - start) / (end - start) : 1);
            if (elapsed >= FillSeconds)
                yield break;
            yield return null;
        }
    }

    private IEnumerator coCelebrate(List<int> slots)
    {
        yield return Wait.Seconds(MasterySeconds);
        slots.ForEach(Pips.Celebrate);
        yield return Wait.Seconds(MasterySeconds);
        ShowMasterText(delay: 0);
    }

    private void ShowMasterText(float delay) =>
        FlyText.Create(
            FlyText.Type.EquipMaster,
            Pips.Row.Object,
            "MASTER",
            Object,
            UIMainRoot.Instance?.UICamera,
            delay,
            MasterySeconds
        );
}
