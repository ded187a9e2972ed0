/*
 * Opens a profile, requests its data and shows one page at a time. OnLoading reads whose profile
 * is wanted and calls coRefreshScreen, which waits for the request while setData stores the reply
 * in m_cData. coMenuChange then clears the old page and fills the one named by m_eMenu, as it also
 * does after a tab press.
 */
namespace Orrisfall.Game;

/// <summary>The player's own profile with its currency and facility pages, or the first page of another player's.</summary>
[Screen(ScreenState.PlayerProfile)]
public sealed partial class PlayerProfileScreen : ScreenBase
{
    /// <summary>0 for the player's own profile.</summary>
    private int profilePlayerID;
    private MenuType m_eMenu;
    private PlayerProfile? m_cData;
    /// <summary>
    /// True while coRefreshScreen waits for a request. setData then only stores the profile,
    /// because coRefreshScreen shows it afterwards; without this flag the page would be filled
    /// twice.
    /// </summary>
    private bool isReading;

    public enum MenuType : byte
    {
        Basic,
        Coin,
        Facility,
    }

    private bool IsGuest => profilePlayerID != 0;

    public override IEnumerator OnLoading()
    {
        // Cleared first, since the parser gets it by reference and an id from an earlier visit
        // must not carry over.
        profilePlayerID = 0;
        GD.ParseProfileScreenString(ref profilePlayerID);
        UIUnitCamera.Load();
        goBGRoot.SetLayerRecursively(Layers.UIBottom);
        foreach (
            var ownOnly in new[]
            {
                toggleMenus[(int)MenuType.Coin].Object,
                toggleMenus[(int)MenuType.Facility].Object,
                goOwnId,
                goSubMenu,
            }
        )
            ownOnly.SetActive(!IsGuest);
        toggleMenus[(int)MenuType.Basic].Value = true;
        SetMenu(MenuType.Basic);
        yield return coRefreshScreen();
    }

    /// <summary>
    /// The captain is released before the unit camera is unloaded. Dropping the profile keeps every
    /// page hidden on the next visit until its own reply arrives.
    /// </summary>
    public override void OnExit()
    {
        Release();
        UIUnitCamera.Unload();
        m_cData = null;
    }

    /// <summary>A reply that comes by an error box's retry has nobody waiting to show it, and so shows itself.</summary>
    public void setData(PlayerProfile data)
    {
        m_cData = data;
        if (!isReading)
            TransparentLoading.Process(true, coMenuChange());
    }

    /// <summary>
    /// Carries over no currencies, a page whose tab is hidden from guests.
    /// </summary>
    public void setData(GuestPlayerProfile data) =>
        setData(
            new PlayerProfile
            {
                basic_info = data.basic_info,
                elixir_old_info = data.elixir_old_info,
                elixir_info = data.elixir_info,
                facility_info = data.facility_info,
            }
        );

    public void RefreshScreen() => TransparentLoading.Process(false, coRefreshScreen());

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
        btnBack.Clicked = () => Screens.backScreen(true);
        btnCopyID.Clicked = () => Runtime.Host.Clipboard = labelUserId.Text;
        btnNameChange.Clicked = () => EditText(UIPopup_ProfileTextChange.InputType.Name);
        btnCommentChange.Clicked = () => EditText(UIPopup_ProfileTextChange.InputType.Comment);
        btnFavoriteChange.Clicked = () =>
            Popups.ShowPopup<UIPopup_ProfileFavoriteChange>(PopupType.ProfileFavorite)?.Set();
        // Each pass has its own index variable, so every handler keeps the number of its own tab.
        foreach (var (index, toggle) in toggleMenus.Index())
            toggle.AddEventOnClick(() => EventMenu((MenuType)index));
    }

    private static void EditText(UIPopup_ProfileTextChange.InputType type) =>
        Popups.ShowPopup<UIPopup_ProfileTextChange>(PopupType.ProfileTextChange)?.Set(type);

    private IEnumerator coRefreshScreen()
    {
        Release();
        isReading = true;
        yield return IsGuest ? Api.coPlayerGetGuestProfile(profilePlayerID) : Api.coPlayerGetProfile();
        isReading = false;
        // The player may have left during the wait, and a hidden screen must not load a captain.
        if (Object.IsActive)
            yield return coMenuChange();
    }

    private void EventMenu(MenuType menu)
    {
        SetMenu(menu);
        TransparentLoading.Process(true, coMenuChange());
    }

    /// <summary>Without a profile no page shows, since its labels would still describe whoever was shown last.</summary>
    private void SetMenu(MenuType menu)
    {
        m_eMenu = menu;
        foreach (var (index, page) in goPages.Index())
            page.SetActive(m_cData != null && index == (int)menu);
    }

    private IEnumerator coMenuChange()
    {
        Release();
        // Repeated for the same menu because the profile may have arrived since the last call, and
        // only now can the page be shown.
        SetMenu(m_eMenu);
        if (m_cData is not { } profile)
            yield break;
        if (m_eMenu == MenuType.Basic)
            yield return coBasicMenuInfo(profile.basic_info);
        else if (m_eMenu == MenuType.Coin)
            yield return ShowCurrencies(profile.currency_info ?? new());
        else
            setFacilityInfo(profile);
    }

    /// <summary>
    /// Runs on exit, before each request and before each page is filled, so it must also work when
    /// nothing is loaded.
    /// </summary>
    private void Release()
    {
        ReleaseCaptain();
        UIMainRoot.HangBack(goBGRoot, Object);
        m_scrollView_Unit.Destory();
        scrollViewFacilityInfo.Destory();
    }
}
