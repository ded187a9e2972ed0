namespace Orrisfall.Game;

/// <summary>Lists the roster, to pick the profile's captain or the units that walk about the castle.</summary>
[Popup(PopupType.ProfileFavorite)]
public sealed class UIPopup_ProfileFavoriteChange : DialogPopup
{
    /// <summary>The same in every language.</summary>
    private const string CastleTitle = "Choose the character you want to see";

    private UIRecycleScrollView scrollview = null!;
    private Label labelTitle = null!,
        labelCountTitle = null!,
        labelCount = null!;
    private List<UnitData> m_listData = [];

    // Set only in the castle's mode.
    private Func<int, bool>? addPartyCallBack;
    private Action? loadCharacterCallback;
    private List<int>? currentPartyList;

    public void Set()
    {
        (addPartyCallBack, loadCharacterCallback, currentPartyList) = (null, null, null);
        Show(Text("label_recommend_setup"), cbIconUpdate);
    }

    /// <param name="addPartyCallBack">Adds or removes a master unit id; true means that it was refused.</param>
    /// <param name="loadCharacterCallback">Runs when the player closes the popup.</param>
    /// <param name="currentPartyList">The caller's own list, which the callback keeps up to date.</param>
    public void SetInsideCastle(
        Func<int, bool> addPartyCallBack,
        Action? loadCharacterCallback,
        List<int> currentPartyList
    )
    {
        (this.addPartyCallBack, this.loadCharacterCallback, this.currentPartyList) = (
            addPartyCallBack,
            loadCharacterCallback,
            currentPartyList
        );
        Show(CastleTitle, OnIconUpdate);
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.KeyValue(out labelCountTitle, Kit.Text(out labelCount).Right()),
            IconGrid.Light(out scrollview, "msg_no_record").Height(IconGrid.HeightOf(5))
        );

    // The back key comes here too, as a press of the close button. The castle notes its party as the chooser opens, so
    // a close that skipped the reload would leave the hall showing the old party, which no later close then changes,
    // for as long as the player stays in it.
    protected override void EventClose()
    {
        loadCharacterCallback?.Invoke();
        ClosePopup();
    }

    private void Show(string title, Action<CharIcon, int> fill)
    {
        m_listData = Roster.CharList.Values.ToList();
        labelTitle.Text = title;
        labelCountTitle.Text = Text("word_possession_count") + " :";
        labelCount.Text = SB.NumberStr(m_listData.Count);
        scrollview.Init<CharIcon>(UIResPath.CharIcon, m_listData.Count, fill);
    }

    private void cbIconUpdate(CharIcon icon, int index)
    {
        icon.Set(m_listData[index], cbSelectIcon);
        icon.SetSize(IconGrid.Scale);
    }

    private void OnIconUpdate(CharIcon icon, int index)
    {
        var unit = m_listData[index];
        icon.SetCastleParty(unit, OnSelectIcon);
        icon.SetSelectCheckIcon(true);
        icon.SetCheck(currentPartyList?.Contains(unit.Data.unit_id) == true);
        icon.SetSize(IconGrid.Scale);
    }

    private bool OnSelectIcon(UnitData unit) => addPartyCallBack?.Invoke(unit.Data.unit_id) ?? false;

    private void cbSelectIcon(UnitData unit)
    {
        TransparentLoading.Process(false, Api.coPlayerUpdateRecommendUnit(unit.Data.id));
        ClosePopup();
    }
}
