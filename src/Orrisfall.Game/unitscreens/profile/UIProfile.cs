namespace Orrisfall.Game;

/// <summary>One unit to admire, as a model or a picture, with its story and, if it is not owned, its fragments.</summary>
public sealed partial class UIProfile : View
{
    /// <summary>Told whether the controls show, as opposed to the full-screen view.</summary>
    public Action<bool>? m_ActionUiEnable;
    public Action? m_ActionExit;

    private Action<int>? cbEnd;
    private SceneObject? m_goModel,
        m_goStand;
    private ListCharData? entry;
    private bool m_bIsUiEnable = true;
    private bool m_bIsModelPlay = true;
    private ReturnType returnType;

    /// <summary>The fragment item shown, whose ways to get the collect button tells.</summary>
    private int fragmentItemId;

    private static readonly Vector3 TutorialModelPosition = new(1, 0, 0);

    /// <summary>What the main button does.</summary>
    private enum ReturnType
    {
        Upgrade,
        Unlock,
        Collect,
    }

    public bool isPlay => goRoot.IsActive;

    /// <param name="onUnlock">Called by the button of a unit whose fragments are complete.</param>
    public void setPlay(Action<int> onUnlock)
    {
        (cbEnd, m_bIsModelPlay) = (onUnlock, true);
        goRoot.SetActive(true);
        setEnableUI(true);
    }

    public void setUp(ListCharData row, SceneObject? model, SceneObject? stand)
    {
        Fill(row, model, stand);
        ShowFragments(row, row.ItemID, row.IsOwned ? null : row.ItemCount);
    }

    /// <summary>The tutorial explains fragments on a unit of which it pretends that one has been found.</summary>
    public void TutorialSetUp(ListCharData row, SceneObject? model, SceneObject? stand)
    {
        if (model.IsAlive())
            model.LocalPosition = TutorialModelPosition;
        Fill(row, model, stand);
        ShowFragments(row, Tables.FragmentItemOf(row.UnitID), 1);
    }

    public void setStop()
    {
        if (m_goModel.IsAlive())
            m_goModel.LocalPosition = Vector3.Zero;
        m_bIsUiEnable = true;
        ListenToGestures(false);
        setChangeChaDisplay(true);
        (m_goModel, m_goStand, entry) = (null, null, null);
        goRoot.SetActive(false);
    }

    public void setEnableUI(bool show)
    {
        m_bIsUiEnable = show;
        goControls.SetActive(show);
        goFullScreen.SetActive(!show);
        m_ActionUiEnable?.Invoke(show);
        if (m_goModel.IsAlive() && show)
            m_goModel.LocalRotation = Quaternion.Identity;
        else if (m_goModel.IsAlive())
            m_goModel.LocalPosition = Vector3.Zero;
        // The model takes touches only in the full-screen view.
        if (m_goModel.IsAlive())
            m_goModel.Get<CapsuleCollider>()?.Enabled = !show;
        ListenToGestures(!show);
        setChangeChaDisplay(m_bIsModelPlay || !show);
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnShowControls.Clicked = btnHideControls.Clicked = OutsideTutorial(() => setEnableUI(!m_bIsUiEnable));
        btnModelChange.Clicked = OutsideTutorial(() => setChangeChaDisplay(!m_bIsModelPlay));
        btnReturn.Clicked = OutsideTutorial(EventReturn);
    }

    private static Action OutsideTutorial(Action action) =>
        () =>
        {
            if (!TutorialDataProcess.IsPending)
                action();
        };

    private void Fill(ListCharData row, SceneObject? model, SceneObject? stand)
    {
        var kind = row.Unit.Base;
        (entry, m_goModel, m_goStand) = (row, model, stand);
        labelProfileName.Text = kind.name_ja;
        labelIntroduction.Text = kind.character_introduction;
        texIllustration.Show(kind);
        setEnableUI(m_bIsUiEnable);
    }

    /// <param name="held">Null for a unit that needs no fragments.</param>
    private void ShowFragments(ListCharData row, int itemId, int? held)
    {
        fragmentItemId = itemId;
        goFragments.SetActive(held != null);
        returnType =
            held is not { } count ? ReturnType.Upgrade
            : fragments.Set(itemId, count, row.ItemsNeeded, SystemString.Get("msg_need"), marksShortage: false)
                ? ReturnType.Unlock
            : ReturnType.Collect;
        labelReturn.Text = returnType switch
        {
            ReturnType.Upgrade => SystemString.Get("label_upgrade_unit"),
            ReturnType.Unlock => SystemString.Get("label_unlock_unit"),
            _ => SystemString.Get("label_collect_unit_fragment"),
        };
    }

    private void setChangeChaDisplay(bool model)
    {
        m_bIsModelPlay = model;
        if (m_goModel.IsAlive())
            m_goModel.SetActive(model);
        texIllustration.SetActive(!model);
        labelModelChange.Text = model ? "2D" : "3D";
        setCamInit();
    }

    private void EventReturn()
    {
        if (returnType == ReturnType.Collect)
            Holdings.ShowHowToGet(fragmentItemId);
        else if (returnType == ReturnType.Unlock)
            cbEnd?.Invoke(0);
        else
        {
            m_ActionExit?.Invoke();
            setStop();
        }
    }
}
