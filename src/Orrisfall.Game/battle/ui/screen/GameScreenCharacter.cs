/*
 * Copies the state of one battle actor onto the panel in each late update and passes the player's
 * taps back to that actor. The owner sets Actor and then calls Initialize, which loads the
 * pictures, decides whether the sub-skill is open and runs the first update itself. SetHP, SetSP,
 * ShowCooldown and ShowBuffs then overwrite their widgets from the actor's values, so changes made
 * to those widgets elsewhere do not last. Holding a button asks for the skill's description
 * through OnSkillInformation, and letting go hides it.
 */
using BuffType = Orrisfall.Game.BattleActor.BuffType;

namespace Orrisfall.Game;

/// <summary>The panel of one of the player's units: its portrait, gauges, states and skill buttons.</summary>
public sealed partial class GameScreenCharacter : View
{
    /// <summary>The share of each arc that a full value fills.</summary>
    private const float hpSliderArea = 0.905f;
    private const float spSliderArea = 0.955f;
    /// <summary>
    /// It is scaled like the gauge's Value: 0.3 × 0.905 = 0.2715 stands for 30 percent health.
    /// </summary>
    private const float LowHP = 0.3f * hpSliderArea;
    private const float MarkRadius = 60;

    public BattleActor? Actor { get; set; }

    /// <summary>Whether taps on the skill buttons are passed on. Holding one always works.</summary>
    public bool IsSkillEnabled { get; set; } = true;

    public bool IsSubSkillEnabled { get; private set; }

    /// <summary>Asked to show a skill's name and description, or to hide them.</summary>
    public Action<bool, string?, string?>? OnSkillInformation { get; set; }

    public UIButtonExtended SkillButton => mysterySkillButton;

    /// <summary>Whether a tutorial is asking for a tap on it.</summary>
    public bool IsTalking => talkObject.IsActive;

    /// <summary>
    /// Needs Actor to be set; without an actor or its unit data the panel stays as it was. The
    /// update at the end fills gauges and marks at once and not only with the next frame.
    /// </summary>
    public void Initialize()
    {
        if (Actor?.UnitData is not { } unit)
            return;
        SetIcon(unit.Data.unit_id);
        IsSubSkillEnabled = IsSubSkillOpen(unit);
        subSkillObject.SetActive(IsSubSkillEnabled);
        if (IsSubSkillEnabled)
        {
            Routine.Start(ItemIconManager.SetSkillIconAsync(skillIconSpr, unit.Base.sub_skill_id));
            // The cooldown shade gets the same picture, so that it darkens the icon in its own
            // shape.
            Routine.Start(ItemIconManager.SetSkillIconAsync(subSkillCooltimeSprite, unit.Base.sub_skill_id));
        }
        OnLateUpdate();
    }

    /// <summary>
    /// An id without a row keeps the present portrait. The tutorial bubble is hidden in either
    /// case, so ActiveTalk(true) has to come after this call.
    /// </summary>
    public void SetIcon(int unit_id)
    {
        if (Tables.unit_iconList.GetRow(unit_id) != null)
            ItemIconManager.SetCharIcon(iconSprite, unit_id);
        ActiveTalk(false);
    }

    public void ActiveTalk(bool value) => talkObject.SetActive(value);

    public void SetHP(int hp, int maxHp)
    {
        // A maximum below 1 gives an empty bar and avoids dividing by zero. With 50 of 200 the
        // value is 0.25 × 0.905 = 0.226, which is under LowHP.
        hpSlider.Value = maxHp < 1 ? 0 : MathX.Clamp01((float)hp / maxHp) * hpSliderArea;
        hpFireEffectObject.LocalPosition = hpPoisonEffectObject.LocalPosition = MarkPlace(hpSlider);
    }

    public void SetSP(int sp, bool isSkillEnabled)
    {
        var share = MathX.Clamp01((float)sp / BattleActor.MaxSP);
        // Compares with the value of the last call, so it must run before Value is set. The sound
        // then plays once as the bar fills up, and not in each frame in which it stays full.
        if (share >= 1 && spSlider.Value < spSliderArea)
            SoundManager.Instance.Play("charge_special");
        spSlider.Value = share * spSliderArea;
        // In whole numbers: the share in floats falls a hair short at 530 and 590, which would show 52 and 58.
        spLabel.Value = Math.Clamp(sp, 0, BattleActor.MaxSP) * 100 / BattleActor.MaxSP;

        // Health counts here too: OnLateUpdate passes false for a dead unit, so full SP alone does
        // not light the button.
        var isReady = isSkillEnabled && sp >= BattleActor.MaxSP;
        spLabel.Enabled = !isReady;
        spSlider.Foreground!.Color = isReady ? Theme.Amber : Theme.Blue;
        mysterySkillEnabledObject.SetActive(isReady);
        readyGlow.SetActive(isReady);
        spEnhanceEffectObject.LocalPosition = MarkPlace(spSlider);
    }

    protected override void OnCreate()
    {
        mysterySkillButton.SetEventOnClick(OnClickMysterySkillButton);
        subSkillButton.SetEventOnClick(OnClickSubSkillButton);
        // The actor is looked up when the hold happens, so the panel can be given another actor
        // without setting the handlers again.
        mysterySkillButton.onHoldPress = () => ShowInformation(Actor?.MysterySkill);
        subSkillButton.onHoldPress = () => ShowInformation(Actor?.SubSkill);
        mysterySkillButton.onHoldRelease = subSkillButton.onHoldRelease = OnHoldReleaseAnySkillButton;
        GlobalUtils.SetUISound(Object);
    }

    protected override void OnLateUpdate()
    {
        // Without a living object behind it, the panel keeps showing the last state it was given.
        if (Actor is not { IsDestroyed: false } actor)
            return;
        var isDead = actor.IsDead;
        iconSprite.Grayscale = skillIconSpr.Grayscale = isDead;
        iconSprite.Color = skillIconSpr.Color = isDead ? Color.Gray : Color.White;
        if (IsSubSkillEnabled)
            ShowCooldown(actor.SubSkillCooltime, actor.SubSkillNextCooltime);
        SetHP(actor.HP, actor.MaxHP);
        SetSP(actor.SP, !isDead);
        ShowBuffs(actor);
    }

    /// <summary>
    /// The row of the unit's sub-skill must have a number below the grade: number 2 opens at grade
    /// 3. A unit without rows, or without a row for that skill, has none open.
    /// </summary>
    private static bool IsSubSkillOpen(UnitData unit) =>
        Tables.unit_mystiqueDictionary.TryGetValue(unit.Data.unit_id, out var rows)
        && rows.Exists(row => row.skill_id == unit.Base.sub_skill_id && row.number < unit.Data.grade);

    private static Vector3 MarkPlace(ArcGauge gauge) => (gauge.EndAt(MarkRadius) - new Vector2(0, 0.5f)).WithZ();

    private void OnClickMysterySkillButton()
    {
        if (IsSkillEnabled)
            Actor?.OnClickMysterySkillButton();
    }

    private void OnClickSubSkillButton()
    {
        if (IsSkillEnabled)
            Actor?.OnClickSubSkillButton();
    }

    /// <summary>
    /// A hold on a skill the actor lacks shows nothing; the release still sends its request to
    /// hide, which then changes nothing.
    /// </summary>
    private void ShowInformation(BattleActor.SkillData? skill)
    {
        if (skill != null)
            OnSkillInformation?.Invoke(true, skill.Name, skill.Description);
    }

    private void OnHoldReleaseAnySkillButton() => OnSkillInformation?.Invoke(false, null, null);

    private void ShowCooldown(int left, int whole)
    {
        subSkillCooltimeLabel.Enabled = subSkillCooltimeSprite.Enabled = left > 0;
        subSkillCooltimeLabel.Value = left;
        // With 3 left of 12 the shade covers a quarter. A whole of 0 leaves the fill alone and
        // avoids the division.
        if (whole > 0)
            subSkillCooltimeSprite.FillAmount = (float)left / whole;
    }

    private void ShowBuffs(BattleActor actor)
    {
        hpFireEffectObject.SetActive(actor.IsBuffExists(BuffType.Burn));
        hpPoisonEffectObject.SetActive(actor.IsBuffExists(BuffType.Poison));
        spEnhanceEffectObject.SetActive(actor.IsBuffExists(BuffType.Enhancement));
        resuscitationIconObject.SetActive(actor.IsBuffExists(BuffType.Revive));
        spSlider.Foreground!.Grayscale = actor.IsBuffExists(BuffKinds.Beguiling);

        // Physical and magical changes go into one sum, so a rise of 0.5 and a fall of 0.25 show
        // only the upward mark, and equal ones cancel out to none.
        var offence = 0f;
        int? bubble = null;
        foreach (var buff in actor.Buffs)
        {
            if (buff.Type is BuffType.PhysicalOffenseUp or BuffType.MagicalOffenseUp)
                offence += buff.Rate;
            else if (buff.Type is BuffType.PhysicalOffenseDown or BuffType.MagicalOffenseDown)
                offence -= buff.Rate;
            else if (DisablingStates.IndexOf(buff.Type) is { } state)
                bubble = Math.Min(state, bubble ?? state);
        }
        offenceUpIconObject.SetActive(offence > 0);
        offenceDownIconObject.SetActive(offence < 0);
        bubbleStateObject.SetActive(bubble != null);
        bubbleStateToggle.SetToggleState(bubble ?? 0);
    }
}
