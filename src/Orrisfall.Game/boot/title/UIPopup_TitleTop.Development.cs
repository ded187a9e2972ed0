/*
 * Binds three debug buttons to switching servers, clearing cached bundles and resetting the
 * account. The server list is fetched first and handed to a popup, whose callbacks either store a
 * server type or run a routine that moves to another content address. Clearing the cache and
 * changing the address both end by loading the logout scene.
 */
namespace Orrisfall.Game;

// The development buttons, which no flow of the title shows.
public sealed partial class UIPopup_TitleTop
{
    /// <summary>
    /// Encrypts nothing, whatever the name says: it blanks the stored content address and clears
    /// the bundle cache.
    /// </summary>
    private static void EventEncrypt()
    {
        Prefs.SetString(DeviceKeys.ContentUrl, "");
        BundleCache.Clear();
        LogoutSceneScript.Load();
    }

    private void EventDataReset() =>
        Popups.ShowMsgBox(
            null,
            "Do you want to RESET your play data?",
            "YES",
            "NO",
            () =>
            {
                // With the flag down, the next touch in TouchWait opens the agreement popup
                // instead of starting the login.
                m_bIsAgreement = false;
                AccountLinking.LogOut();
            },
            null,
            false
        );

    private static IEnumerator ChangeContentServer(string url)
    {
        ResourceManager.DeleteCachedCatalog();
        // The result picks the message and nothing else; the move to the new address goes on after
        // a failed clear too.
        var outcome = BundleCache.Clear() ? "label_delete_cache_complete" : "label_delete_cache_failed";
        Popups.ShowMsgBox(SystemString.Get(outcome), null, false);
        yield return Wait.Seconds(1);
        // No separator is added, so "content/" becomes "content/android". The preference below
        // keeps the address without that suffix.
        ResourceManager.Instance.URL = $"{url}android";
        Prefs.SetString(DeviceKeys.ContentUrl, url);
        yield return Wait.Seconds(0.5f);
        LogoutSceneScript.Load();
    }

    private void BindDevelopmentButtons()
    {
        btnDebugServerUrl.Clicked = () => TransparentLoading.Process(true, Api.coDebugGetFolderName(ShowServerUrls));
        btnEncrypt.Clicked = EventEncrypt;
        btnDataReset.Clicked = EventDataReset;
    }

    private void ShowServerUrls(List<ServerUrl> urls)
    {
        // The root folder is turned into an empty server type before the popup gets the list, so
        // choosing it stores "" and ShowServerType shows "[Empty]".
        foreach (var root in urls.Where(each => each.url == "/"))
            root.url = "";
        Popups
            .ShowPopup<UIPopup_DebugServerUrl>(PopupType.DebugServerUrl)
            ?.Set(
                urls,
                onSelectedServerUrl,
                url => TransparentLoading.Process(true, ChangeContentServer(url)),
                _ => LogoutSceneScript.Load(),
                cbCancel: null
            );
    }

    private void onSelectedServerUrl(ServerUrl choice)
    {
        Setting.instance.ServerType = choice.url;
        Prefs.SetString(DeviceKeys.DebugServerUrl, choice.url);
        ShowServerType();
        Account.RefreshLocalId();
    }

    private void ShowServerType() =>
        labelBtnDebugServerUrl.Text = Setting.instance.ServerType is { Length: > 0 } type ? type : "[Empty]";
}
