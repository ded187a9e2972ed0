namespace Orrisfall.Game;

/// <summary>Shows any unit, owned or not: its stats, skills, story and looks.</summary>
[Popup(PopupType.UnitDetail)]
public sealed partial class UIPopup_UnitDetail : DialogPopup
{
    private const int ClassUpClass = 4;
    private const int ClassUpGrade = 6;

    private static readonly SummaryStat[] Stats =
    [
        SummaryStat.Power with
        {
            Of = unit => unit.Data.total_power >= 1 ? unit.Data.total_power : unit.GetUnitPower(),
        },
        SummaryStat.Literal("HP", Icon.Health, unit => unit.Health),
        .. SummaryStat.AttackAndDefence,
    ];

    private Profile3DUnitCamera? m_goUnitCam;
    private Routine? loading;

    /// <summary>Whether the model shows rather than the illustration.</summary>
    private bool m_bIsChange;

    public UnitData m_cUnitData { get; private set; } = null!;

    /// <summary>Shows a unit as it is first obtained, at a level; 0 stands for the highest.</summary>
    public void Set(int _nUnitBaseID, int _nLv) => Set(new UnitData(Preview(_nUnitBaseID, _nLv)));

    /// <summary>The same after its class-up, unless that id is 0.</summary>
    public void Set(int _nUnitBaseID, int _nClassUpID, int _nLv)
    {
        var preview = Preview(_nUnitBaseID, _nLv);
        preview.unit_class_up_id = _nClassUpID;
        if (_nClassUpID > 0)
            (preview.class_id, preview.grade, preview.sub_grade) = (ClassUpClass, ClassUpGrade, 1);
        Set(new UnitData(preview));
    }

    /// <summary>
    /// Shows a unit with the grade at which a summon offers it. Its stats stay those of a unit as first obtained, like
    /// every other preview: only the record's grade changes, its grade rows are not bound again.
    /// </summary>
    public void Set(GachaUnit offer, int _nLv)
    {
        var unit = new UnitData(Preview(offer.unit_id, _nLv));
        (unit.Data.grade, unit.Data.sub_grade) = (offer.grade, offer.sub_grade);
        Set(unit);
    }

    public void Set(UnitData unit)
    {
        m_cUnitData = unit;
        headline.Show(unit, unit.Data.class_id, unit.GetPowerLevel(unit.Data.power_level), withPosition: false);
        setStatus();
        setSkill();
        labelProfile.Text = unit.Base.character_introduction;
        scrollProfile.ResetPosition();
        texUnit.Show(unit.Base);
        texUnit.SetActive(false);
        ReleaseModel();
        loading = StartRoutine(coLoadModel());
    }

    public void VisibleModelChange(bool value) => btnChange.SetActive(value);

    public override void OnExit()
    {
        VisibleModelChange(true);
        texUnit.Clear();
        ReleaseModel();
    }

    protected override void Bind()
    {
        btnChange.Clicked = EventChange;
        btnStatus.Clicked = EventDetailStatus;
    }

    private static PlayerUnit Preview(int unitId, int level) =>
        Tables.NewUnit(unitId, level == 0 ? Tables.MaxPlayerLevel : level);

    private void setStatus()
    {
        var level = m_cUnitData.Data.level;
        labelLevel.Text = $"{level}";
        var expOfLevel =
            Tables.player_expList.GetRow(level + 1)?.threshold_exp - Tables.player_expList.GetRow(level)?.threshold_exp;
        labelExp.Text = expOfLevel is { } exp ? $"{exp}" : "MAX";
        sliderExp.Value = 1;
        foreach (var (index, stat) in Stats.Index())
            labelStats[index].Text = SB.NumberStr(stat.Of(m_cUnitData));
    }

    private void setSkill()
    {
        foreach (var (slot, icon) in iconSkills.Index())
        {
            var skill = Tables.skillList.GetRow(m_cUnitData.Data.SkillId(slot));
            // The icons stay from one showing to the next: an empty slot left shown would still name the skill of the
            // unit shown before, and there is no skill to fill it with.
            icon.SetActive(skill != null);
            if (skill != null)
                icon.Set(skill, 1, UIPopup_SkillInfo.Open);
        }
    }

    private IEnumerator coLoadModel()
    {
        m_goUnitCam = Templates.Instantiate(Profile3DUnitCamera.Path)!.Require<Profile3DUnitCamera>();
        yield return m_goUnitCam.Show(m_cUnitData.Data);
        tex3DUnit.Texture = m_goUnitCam.Picture;
        ShowModel(true);
    }

    private void ReleaseModel()
    {
        loading?.Stop();
        tex3DUnit.Texture = null;
        if (m_goUnitCam.IsAlive())
            m_goUnitCam.Release();
        m_goUnitCam = null;
    }

    private void ShowModel(bool value)
    {
        m_bIsChange = value;
        tex3DUnit.SetActive(value);
        texUnit.SetActive(!value);
        labelChange.Text = value ? "2D" : "3D";
    }

    private void EventChange() => ShowModel(!m_bIsChange);

    private void EventDetailStatus() =>
        Popups.ShowPopup<UIPopup_ChaDetailStatus>(PopupType.CharaDetailStatus)?.Set(m_cUnitData);
}
