namespace Orrisfall.Game;

/// <summary>A unit's face with its grade, level and role, and the marks that its owner switches on.</summary>
[Template(UIResPath.CharIcon)]
public sealed partial class CharIcon : View
{
    private const int GachaPreviewLevel = 150;

    private master_unitRow? baseData;
    private GachaUnit? gachaData;
    private Action<UnitData>? selectCB;
    private Action<int, int>? baseSelectCB;
    private Action<GachaUnit>? gachaSelectCB;
    private Action<CharIcon>? selectIcon;
    private Func<UnitData, bool>? selectPartyCB;
    private bool selectToggle;
    private bool selectCheck;
    private bool m_bIsPressExclusive;
    private int player_id;

    public UnitData? Data { get; private set; }

    private int UnitId => Data?.Data.unit_id ?? baseData?.id ?? 0;

    /// <summary>Shows a unit. Null leaves the icon as it is.</summary>
    public void Set(UnitData? data, Action<UnitData>? cb = null, Action<CharIcon>? cbIcon = null)
    {
        if (data == null)
            return;
        Clear(pressExclusive: false);
        (selectCB, selectIcon) = (cb, cbIcon);
        ShowUnit(data);
    }

    /// <summary>Shows a kind of unit as it is first obtained.</summary>
    /// <param name="cb">Given the player id and the master unit id.</param>
    /// <param name="bIsPressExclusive">Whether only a long press calls back.</param>
    public void Set(master_unitRow? data, Action<int, int>? cb = null, bool bIsPressExclusive = false)
    {
        Set(data, 0, 0, 0, cb, bIsPressExclusive);
        ShowPosition(data);
    }

    /// <summary>Shows a kind of unit at a grade, sub-grade and power level. A 0 stands for the initial one.</summary>
    public void Set(
        master_unitRow? data,
        int grade,
        int sub_grade,
        int power_level,
        Action<int, int>? cb = null,
        bool bIsPressExclusive = false
    )
    {
        Clear(bIsPressExclusive);
        (baseData, baseSelectCB) = (data, cb);
        var initial = Tables.InitialGradeOf(UnitId);
        ShowGrade(
            grade != 0 ? grade : initial?.grade_number ?? 0,
            sub_grade != 0 ? sub_grade : initial?.sub_grade_number ?? 0
        );
        setAbilityPower(power_level != 0 ? power_level : 1);
        ShowFace(UnitId);
    }

    public void Set(GachaUnit cData, Action<GachaUnit>? cb = null, bool bIsPressExclusive = false)
    {
        Clear(bIsPressExclusive);
        (gachaData, gachaSelectCB) = (cData, cb);
        var preview = Tables.NewUnit(cData.unit_id, GachaPreviewLevel);
        (preview.grade, preview.sub_grade) = (cData.grade, cData.sub_grade);
        // The entry is drawn from a preview of its unit, but the icon holds no unit, nor its level.
        ShowLook(new UnitData(preview));
    }

    /// <param name="cb">Asked when the icon is tapped in check mode; true keeps an unchecked icon unchecked.</param>
    public void SetCastleParty(UnitData? data, Func<UnitData, bool>? cb, Action<CharIcon>? cbIcon = null)
    {
        Set(data, null, cbIcon);
        selectPartyCB = cb;
    }

    /// <summary>Shows a unit, and ends when its face has loaded. Null leaves the icon as it is, its face too.</summary>
    public IEnumerator SetAsync(UnitData? data, Action<UnitData>? cb = null, Action<CharIcon>? cbIcon = null)
    {
        if (data == null)
            yield break;
        Set(data, cb, cbIcon);
        yield return ItemIconManager.SetCharIconAsync(sprImg, UnitId);
    }

    public IEnumerator SetAsync(master_unitRow? data, Action<int, int>? cb = null, bool bIsPressExclusive = false)
    {
        Set(data, cb, bIsPressExclusive);
        yield return ItemIconManager.SetCharIconAsync(sprImg, UnitId);
    }

    /// <summary>Draws the face of the unit or kind shown again; a gacha entry keeps the face of its fill.</summary>
    public void RefreshIcon()
    {
        if (Data != null || baseData != null)
            ShowFace(UnitId);
    }

    public void SetPlayerId(int id) => player_id = id;

    public void SetSelectCB(Action<UnitData>? cb) => selectCB = cb;

    /// <summary>A long press answers through the master and gacha callbacks alone, so this takes nothing.</summary>
    public void SetPressCB(Action<UnitData>? obj) { }

    /// <summary>In toggle mode a first tap selects, and a second calls back.</summary>
    public void SetSelectToggleIcon(bool value) => (selectToggle, selectCheck) = (value, !value);

    /// <summary>In check mode a tap checks or unchecks, and tells the party callback.</summary>
    public void SetSelectCheckIcon(bool value) => SetSelectToggleIcon(!value);

    protected override void OnCreate() =>
        (m_scrButton.m_ActionClick, m_scrButton.m_ActionPressDown) = (OnTap, OnLongPress);

    /// <summary>Each showing starts outside check mode, whatever was asked while hidden.</summary>
    protected override void OnEnable() => selectCheck = false;

    private void Clear(bool pressExclusive)
    {
        (Data, baseData, gachaData, player_id) = (null, null, null, 0);
        // The icon and party callbacks stay until a unit fill sets them.
        (selectCB, baseSelectCB, gachaSelectCB) = (null, null, null);
        // Every fill says whether only a long press acts: a unit shown on an icon that a kind left so would ignore taps.
        (selectToggle, m_bIsPressExclusive) = (false, pressExclusive);
        ClearMarks();
    }

    private void ShowUnit(UnitData unit)
    {
        Data = unit;
        ShowLook(unit);
        SetLevel(unit.Data.level);
    }

    private void ShowLook(UnitData unit)
    {
        ShowGrade(unit.Data.grade, unit.Data.sub_grade);
        setAbilityPower(unit, null);
        ShowPosition(unit.Base);
        ShowFace(unit.Data.unit_id);
    }

    private void ShowFace(int unitId)
    {
        var hasFace = Tables.unit_iconList.GetRow(unitId) != null;
        frame.Visible = hasFace;
        ShowFrameBack();
        goEmpty.SetActive(!hasFace);
        // Also without a face row: the face would otherwise stay over the empty mark, the face of the unit before.
        ItemIconManager.SetCharIcon(sprImg, unitId);
    }

    private void OnTap()
    {
        if (m_bIsPressExclusive)
            return;

        var answers = selectCB != null || baseSelectCB != null;
        if (selectCheck)
        {
            var wasChecked = GetCheck();
            var refused = Data != null && selectPartyCB?.Invoke(Data) == true;
            SetCheck(!wasChecked && !refused);
        }
        else if (selectToggle)
        {
            var wasSelected = GetSelect();
            if (wasSelected && Data != null)
                selectCB?.Invoke(Data);
            SetSelect(!wasSelected);
        }
        else
        {
            selectIcon?.Invoke(this);
            if (selectCB != null && Data != null)
                selectCB(Data);
            else
                ReportKind();
        }
        if (answers)
            WidgetExtensions.PlaySoundOK();
    }

    private void OnLongPress()
    {
        Log.Info("eventPress");
        ReportKind();
    }

    private void ReportKind()
    {
        if (baseData != null)
            baseSelectCB?.Invoke(player_id, baseData.id);
        else if (gachaData != null)
            gachaSelectCB?.Invoke(gachaData);
    }
}
