namespace Orrisfall.Game;

public sealed partial class CharIcon
{
    public bool isNotAllow => goNotAllow.IsActive;

    public bool IsBadgeBGShown => goBadgeBG.IsActive;

    public bool IsUnlockShown => goUnlock.IsActive;

    public void setRarity(int nGrade, int nSubGrade)
    {
        starsRarity.Set(nGrade);
        sprStarColor.SetActive(nGrade > 0);
        sprStarColor.Color = IconLook.GradeColor(GD.GetSubGradeColor(nGrade, nSubGrade));
    }

    /// <summary>Shows a mark for each step within the grade, and lights those already taken.</summary>
    public void setSubGrade(int nGrade, int nSubGrade)
    {
        if (!Tables.gradeDictionary.TryGetValue(nGrade, out var steps))
            return;
        var lit = IconLook.GradeColor(GD.GetSubGradeColor(nGrade, nSubGrade)).Lighter(0.25f);
        for (var mark = 0; mark < goSubGradeIcon.Length; mark++)
        {
            goSubGradeIcon[mark].SetActive(mark < steps.Count - 1);
            sprSubGradeIcon[mark].Color = mark < nSubGrade - 1 ? lit : Theme.Navy.Lighter(0.15f);
        }
    }

    /// <summary>
    /// Colours the frame by the unit's power level. Without a unit the frame takes a kind's first level, and the badge
    /// shows no step on the first colour.
    /// </summary>
    public void setAbilityPower(UnitData? cUnit, master_unitRow? cRow)
    {
        goAbility.SetActive(true);
        if (cUnit != null)
        {
            ShowPower(cUnit.GetCurrentPowerLevel());
            return;
        }
        if (cRow != null)
            setAbilityPower(1);
        ShowStep(0);
        sprAbilityBg.Color = BadgeColor(0);
    }

    /// <summary>
    /// Colours the frame of a kind of unit by the last of its role's rows at a power level. Without one it stays as it
    /// is.
    /// </summary>
    public void setAbilityPower(int power)
    {
        if (baseData == null)
            return;
        var role = new UnitData(baseData.id, 1).BaseRoleType.type;
        if (Tables.powerDictionary.GetValueOrDefault(role)?.LastOrDefault(row => row.power_level == power) is { } step)
            ShowPower(step);
    }

    public void SetLevel(int nLevel)
    {
        labelLevel.Text = nLevel == 0 ? "" : $"Lv {nLevel}";
        ShowLevel(nLevel > 0, ofPlayer: false);
    }

    public void SetPlayerLevel(int level)
    {
        labelPlayerLevel.Text = $"{level}";
        ShowLevel(level > 0, ofPlayer: true);
    }

    public void SetSize(float scale) => IconLook.Scale(goRoot, scale);

    public void SetGrayScale(bool value)
    {
        // The rarity greys with the face; the sub-grade marks keep their colours.
        foreach (var sprite in starsRarity.Object.GetAllInChildren<Sprite>(includeInactive: true))
            sprite.Grayscale = value;
        frame.Grayscale = sprImg.Grayscale = sprAbilityBg.Grayscale = sprStarColor.Grayscale = value;
    }

    public void SetColliderEnable(bool enable) => m_scrButton.Object.Require<Widget>().Hittable = enable;

    public void setBadgeBGEnable(bool value)
    {
        goBadgeBG.SetActive(value);
        goBadgeLamp.SetActive(false);
    }

    public void setBadgeEnable(bool value)
    {
        goBadgeBG.SetActive(value || goBadgeBG.IsActive);
        goBadgeLamp.SetActive(value);
    }

    public void SetEventMvp(bool value) => goEventMVP.SetActive(value);

    public void SetEventMvpPanel(Panel parentPanel) => goEventMVP.Require<Panel>().Depth = parentPanel.Depth + 2;

    public void SetEventLvUp(bool value) => goEventLvUp.SetActive(value);

    public void SetExpBar(bool value) => sliderExpBar.SetActive(value);

    public void SetSliderExpBar(float value) => sliderExpBar.Value = value;

    public void SetUnlock(bool value) => goUnlock.SetActive(value);

    public void SetNotAllow(bool value) => goNotAllow.SetActive(value);

    public void SetForceJoin(bool value) => goForceJoin.SetActive(value);

    public void SetGrade(bool value) => goGrade.SetActive(value);

    public void SetAbilityPower(bool value) => goAbility.SetActive(value);

    public bool GetCheck() => goCheck.IsActive;

    public void SetCheck(bool value) => goCheck.SetActive(value);

    public bool GetSelect() => goSelect.IsActive;

    public void SetSelect(bool value) => goSelect.SetActive(value);

    private void ClearMarks()
    {
        SceneObject[] marks =
        [
            goCheck,
            goSelect,
            goBadgeBG,
            goBadgeLamp,
            goEventMVP,
            goEventLvUp,
            goEmpty,
            goUnlock,
            goForceJoin,
            goNotAllow,
            // A grade without rows of its own changes none of these, and would show those of the unit before.
            .. goSubGradeIcon,
        ];
        foreach (var mark in marks)
            mark.SetActive(false);
        SetExpBar(false);
        SetGrade(true);
        SetSize(1);
        // The frame, grade and level come back, and a player level goes: a fill that shows no level leaves them as they
        // are, and an icon from the pool would show the next kind without its frame or grade, or with the player level of
        // an account that its last owner showed.
        labelLevel.Text = "";
        ShowLevel(true, ofPlayer: false);
        SetGrayScale(false);
        SetColliderEnable(true);
        ShowPosition(null);
        // A power level without a row of its role changes nothing, and an icon from the pool would go on showing the
        // power step and colour of the unit that it showed before.
        ShowPower(null);
    }

    private void ShowGrade(int grade, int subGrade)
    {
        setRarity(grade, subGrade);
        setSubGrade(grade, subGrade);
    }

    private void ShowPosition(master_unitRow? unit) =>
        sprPosition.SpriteName = unit == null ? "" : IconLook.PositionIcon(UnitData.PositionOf(unit));

    private void ShowLevel(bool shown, bool ofPlayer)
    {
        m_goNormal.SetActive(shown);
        labelLevel.SetActive(!ofPlayer);
        goPlayerLevel.SetActive(ofPlayer);
        ShowFrameBack();
    }

    /// <summary>The back of the frame goes with the rest of the frame and with the normal group, which it lies outside.</summary>
    private void ShowFrameBack() => frame.Back.Object.SetActive(frame.Visible && m_goNormal.IsActive);

    private void ShowPower(master_power_upRow? row)
    {
        var (colorName, step) = ("", 0);
        GD.GetPowerColor_Level(row?.icon_color, ref colorName, ref step);
        var index = GD.GetGradeColorIndex(colorName);
        frame.SetColor(IconLook.GradeColor(index));
        sprAbilityBg.Color = BadgeColor(index);
        ShowStep(step);
        goAbility.SetActive(true);
    }

    private void ShowStep(int step)
    {
        labelAbilityLevel.Text = step == 0 ? "" : $"+{step}";
        goAbilityMark.SetActive(step == 0);
    }

    private static Color BadgeColor(int index) => IconLook.GradeColor(index).Darker(0.15f);
}
