/*
 * Keeps the list of linked providers that the server reports, and lets a tap on a provider's row
 * link or unlink it. Opening the tab, or a result shown by AccountLinking, runs RefreshAccount,
 * whose reply passes through ShowLinks into linkedProviders. The state texts and ToggleLink both
 * read that field.
 */
namespace Orrisfall.Game;

// The account tab and the buttons below the tabs.
public sealed partial class UIPopup_Config
{
    private List<int> linkedProviders = [];

    public void RefreshAccount()
    {
        // Both rows read as not connected until the reply comes, so an outdated list is not shown
        // meanwhile.
        ShowLinks([]);
        labelSupportCode.Text = SystemString.Format("label_config_cscode", Account.LoginData.public_id);
        StartRoutine(Api.RequestAsync<Data_Linked>("data/linked", null, body => ShowLinks(body.data.providers)));
    }

    private static void OnAccountLogout() =>
        Popups.ShowMsgBox(
            null,
            Text("label_config_logout"),
            Text("word_okay"),
            Text("word_cancel"),
            AccountLinking.LogOut,
            null,
            false
        );

    private void BindAccount()
    {
        // Added with +=, because Bind has already assigned the handler that shows the pane: a
        // plain assignment here would drop it.
        toggleTabs[AccountTab].Changed += isOn =>
        {
            if (isOn)
                RefreshAccount();
        };
        btnGames.Clicked = () => ToggleLink(SignInProvider.Games);
        btnSocial.Clicked = () => ToggleLink(SignInProvider.Social);
        btnGuest.Clicked = () => UIPopup_ShowContinueCode.Replace(this, backToMenu: false);
        btnLogout.Clicked = OnAccountLogout;
        btnSupport.Clicked = () => Runtime.Host.OpenUrl(BuildSettings.SupportUrl);
        btnPrivacy.Clicked = () => Runtime.Host.OpenUrl(BuildSettings.PrivacyUrl);
        btnTerms.Clicked = () => Runtime.Host.OpenUrl(BuildSettings.TermsUrl);
        btnMoreGames.Clicked = () => Runtime.Host.OpenUrl(BuildSettings.MoreGamesUrl);
    }

    private void ShowLinks(List<int> providers)
    {
        providers.ForEach(provider => Log.Info($"linked provider:{provider}"));
        // Set before the labels, because StateOf reads the field.
        linkedProviders = providers;
        labelGamesState.Text = StateOf(SignInProvider.Games);
        labelSocialState.Text = StateOf(SignInProvider.Social);
    }

    private string StateOf(SignInProvider provider) =>
        Text(linkedProviders.Contains((int)provider) ? "label_link_connected" : "label_link_not_connected");

    /// <summary>
    /// Without an error handler, as for Games, an error that comes with a user id does not stop the
    /// link; for Social it is shown and the link ends there.
    /// </summary>
    private void ToggleLink(SignInProvider provider)
    {
        if (linkedProviders.Contains((int)provider))
            AccountLinking.AskToUnlink(provider);
        else if (!AccountLinking.NamesSignedInUser(provider))
            // A sign-in that leaves nobody signed in is only logged; the social provider's error is told.
            AccountLinking.SignInAndLink(
                provider,
                null,
                provider == SignInProvider.Social ? error => Popups.ShowMsgBox(error) : null
            );
    }
}
