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
    private Action? loadCharacterCallback;

    public void Set()
    {
        loadCharacterCallback = null;
        Show(Text("label_recommend_setup"), (icon, unit) => icon.Set(unit, cbSelectIcon));
    }

    /// <param name="addPartyCallBack">Adds or removes a master unit id; true means that it was refused.</param>
    /// <param name="onClosed">Runs when the player closes the popup.</param>
    /// <param name="currentPartyList">The caller's own list, which the callback keeps up to date.</param>
    public void SetInsideCastle(Func<int, bool> addPartyCallBack, Action? onClosed, List<int> currentPartyList)
    {
        loadCharacterCallback = onClosed;
        Show(
            CastleTitle,
            (icon, unit) =>
            {
                icon.SetCastleParty(unit, tapped => addPartyCallBack(tapped.Data.unit_id));
                icon.SetSelectCheckIcon(true);
                icon.SetCheck(currentPartyList.Contains(unit.Data.unit_id));
            }
        );
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.KeyValue(out labelCountTitle, Kit.Text(out labelCount).Right()),
            IconGrid.Light(out scrollview, "msg_no_record").Height(IconGrid.HeightOf(5))
        );

    protected override void EventClose()
    {
        loadCharacterCallback?.Invoke();
        ClosePopup();
    }

    private void Show(string title, Action<CharIcon, UnitData> fill)
    {
        var units = Roster.CharList.Values.ToList();
        labelTitle.Text = title;
        labelCountTitle.Text = Text("word_possession_count") + " :";
        labelCount.Text = SB.NumberStr(units.Count);
        scrollview.Init<CharIcon>(
            UIResPath.CharIcon,
            units.Count,
            (icon, index) =>
            {
                fill(icon, units[index]);
                icon.SetSize(IconGrid.Scale);
            }
        );
    }

    private void cbSelectIcon(UnitData unit)
    {
        TransparentLoading.Process(false, Api.coPlayerUpdateRecommendUnit(unit.Data.id));
        ClosePopup();
    }
}
