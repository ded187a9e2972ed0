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

    public CharIcon? charIcon { get; private set; }

    /// <summary>The unit icon's object, taken from the pool.</summary>
    public SceneObject? goCharIcon => charIcon?.Object;

    /// <summary>The accessory row, under which "MASTER" rises.</summary>
    private SceneObject m_goEquipRoot = null!;

    /// <summary>One for each accessory slot: empty, attached or mastered.</summary>
    private readonly IReadOnlyList<UIStateToggle> m_toggleEquip;

    /// <summary>The mastery effect of each slot, and its state.</summary>
    private readonly IReadOnlyList<SceneObject> m_goEquipEff;
    private readonly IReadOnlyList<UIStateToggle> m_toggleEquipEff;

    public PlayerUnit? Data { get; private set; }

    internal AccessoryPips Pips { get; } = new();

    private static int PlayerLevel => Account.MyPageData.level;

    /// <summary>The row of dots fills the slots' toggles and effects.</summary>
    public CharIcon_BattleResult() =>
        (m_toggleEquip, m_goEquipEff, m_toggleEquipEff) = (Pips.Toggles, Pips.Effects, Pips.EffectToggles);

    /// <summary>The first level that the experience has not reached, or else the top one.</summary>
    public static master_unit_expRow GetNextLvExp(float curExp) =>
        Tables.unit_expList.Rows.FirstOrDefault(row => row.threshold_exp > curExp) ?? Tables.unit_expList.Rows.Last();

    /// <summary>Shows the unit as it was before the fight, and fills its bar with the gain.</summary>
    public void Set(PlayerUnit? data, int _nGetExp, bool isMvp)
    {
        if (Show(data, isMvp) is not { } icon)
            return;
        Pips.Row.At(0, PipsUnderBar);
        StartRoutine(coExpUp(data!, _nGetExp));
    }

    /// <summary>Shows the unit without a bar, and marks it when the gain reaches a level.</summary>
    public void SetBattleResult_New(PlayerUnit? mPlayerUnit, int mGetExp, bool mIsMvp)
    {
        if (Show(mPlayerUnit, mIsMvp) != null)
            coExpUp_New(mPlayerUnit!, mGetExp);
    }

    /// <summary>Hides the bar, and marks the unit when the gain reaches a level that the player has reached.</summary>
    public void coExpUp_New(PlayerUnit mPlayerUnit, int mGetExp)
    {
        if (charIcon is not { } icon)
            return;
        icon.SetExpBar(false);
        icon.SetEventLvUp(false);
        if (mPlayerUnit.exp + mGetExp >= Tables.UnitExpFor(mPlayerUnit.level + 1) && mPlayerUnit.level < PlayerLevel)
        {
            icon.SetLevel(mPlayerUnit.level);
            icon.SetEventLvUp(true);
        }
    }

    /// <param name="_nExp">The experience gained; the check does not use it.</param>
    /// <param name="cbCheckEquipmentMaster">Given the player unit id for each accessory that has just been mastered.</param>
    public void setEquip(
        IReadOnlyList<PlayerUnitEquipment?> _cEquipData,
        int _nExp = 0,
        Action<int>? cbCheckEquipmentMaster = null
    )
    {
        StartRoutine(coEquipCheck(_cEquipData, cbCheckEquipmentMaster));
    }

    private IEnumerator coEquipCheck(
        IReadOnlyList<PlayerUnitEquipment?> _cEquipData,
        Action<int>? cbCheckEquipmentMaster
    )
    {
        m_goEquipRoot.SetActive(true);
        // An icon used again shows none of the effects of the unit before.
        foreach (var effect in m_goEquipEff)
            effect.SetActive(false);
        var mastered = new List<int>();
        for (var slot = 0; slot < m_toggleEquip.Count; slot++)
        {
            var link = _cEquipData.ElementAtOrDefault(slot);
            var state = link switch
            {
                null => AccessoryPips.State.Empty,
                { is_master: 1 } => AccessoryPips.State.Mastered,
                _ => AccessoryPips.State.Worn,
            };
            AccessoryPips.Paint(m_toggleEquip[slot], state);
            // A link whose stack the store does not hold counts as worn, and is never taken for a new mastery.
            if (
                state == AccessoryPips.State.Worn
                && link!.proficiency
                    >= EquipmentDataProcess.Instance.GetEquipment(link.player_equipment_id)?.Base.proficiency
            )
            {
                mastered.Add(slot);
                cbCheckEquipmentMaster?.Invoke(link.player_unit_id);
            }
        }
        yield return Wait.Seconds(MasterySeconds);
        foreach (var slot in mastered)
        {
            m_goEquipEff[slot].SetActive(true);
            AccessoryPips.Paint(m_toggleEquip[slot], AccessoryPips.State.Mastered);
            m_toggleEquipEff[slot].SetToggleState((int)AccessoryPips.State.Mastered);
        }
        yield return Wait.Seconds(MasterySeconds);
        if (mastered.Count > 0)
            ShowMasterText(delay: 0);
    }

    public void setMvpPanel(Panel parentPanel) => charIcon?.SetEventMvpPanel(parentPanel);

    /// <summary>Gives the unit icon back; an owner that shows another unit here calls this first.</summary>
    public void Release()
    {
        if (charIcon.IsAlive())
            UIPool.Instance.Return(UIResPath.CharIcon, charIcon.Object);
        charIcon = null;
    }

    protected override Node Layout() =>
        Kit.Column(
                Kit.Slot(out tsm_CharIcon, IconLook.Size),
                Pips.Row.At(0, PipsUnderIcon).Hidden().Out(out m_goEquipRoot)
            )
            .Size(IconLook.Size);

    /// <summary>A pooled result icon gives its unit icon back as soon as it is put away, where its routines end.</summary>
    protected override void OnDisable() => Release();

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.Keypad0))
            ShowMasterText(delay: MasterySeconds);
    }

    private CharIcon? Show(PlayerUnit? data, bool isMvp)
    {
        Pips.Row.At(0, PipsUnderIcon).Hidden();
        if ((Data = data) == null)
            return null;
        charIcon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, tsm_CharIcon);
        charIcon.Set(new UnitData(data!));
        charIcon.SetEventMvp(isMvp);
        return charIcon;
    }

    /// <summary>
    /// Fills the bar over two seconds. A level that the player has not reached yet is not shown; the bar then goes on
    /// filling towards the level after it.
    /// </summary>
    private IEnumerator coExpUp(PlayerUnit _cUnit, int _nGetExp)
    {
        var (icon, unit, gain) = (charIcon!, _cUnit, _nGetExp);
        icon.SetExpBar(true);
        icon.SetEventLvUp(false);
        float cur = unit.exp;
        var max = gain + (float)unit.exp;
        var next = Tables.unit_expList.GetRow(unit.level + 1);
        var current = Tables.unit_expList.GetRow(unit.level);
        for (var remaining = FillSeconds; remaining > 0; )
        {
            cur = Math.Min(cur + gain * Time.Delta / FillSeconds, max);
            remaining -= Time.Delta;
            // At the top level there is no next row, and the bar stays full.
            if (next != null && cur >= next.threshold_exp)
            {
                next = GetNextLvExp(cur);
                var reached = (int)next.id - 1;
                if (PlayerLevel < reached)
                    cur = Math.Min(cur, next.threshold_exp - 1);
                else
                {
                    current = Tables.unit_expList.GetRow(reached);
                    icon.SetLevel(reached);
                    icon.SetEventLvUp(true);
                }
            }
            var start = current?.threshold_exp ?? 0;
            icon.SetSliderExpBar(next == null ? 1 : (cur - start) / (next.threshold_exp - start));
            yield return null;
        }
    }

    private void ShowMasterText(float delay) =>
        FlyText.Create(
            FlyText.Type.EquipMaster,
            m_goEquipRoot,
            "MASTER",
            Object,
            UIMainRoot.Instance?.UICamera,
            delay,
            MasterySeconds
        );
}
