namespace Orrisfall.Game;

/// <summary>The inquiry form: when and where it happened, what kind of matter it is, an address and a text.</summary>
[Template("UI/Prefab/Scr_Contact")]
public sealed class UIScr_Contact : View
{
    private const int ContactTypeCount = 7;
    private const int OtherCategory = 99;

    /// <summary>The error text that every inquiry carries; the form asks for none.</summary>
    private const string ErrorMessage = "error_message";
    private const float NarrowEntry = 80;
    private const float WideEntry = 505;
    private const float EntryHeight = 29;
    private const float MenuMargin = 20;
    private const int MostEntriesInView = 19;
    private const float TallMenuHeight = 600;

    /// <summary>Shown in the empty text box, and as the objection when nothing else was written.</summary>
    private const string Placeholder = "msg_default_contact_content";

    private DropDownField month = null!;
    private DropDownField day = null!;
    private DropDownField hour = null!;
    private DropDownField server = null!;
    private DropDownField kind = null!;
    private Label labelUserID = null!;
    private Label labelDevice = null!;
    private Label labelOS = null!;
    private TextInput inputEmail = null!;
    private TextInput inputContent = null!;
    private Button btnContackSend = null!;
    private List<ServerListData> servers = [];
    private Action? callbackClose;

    private static LocalUserData User => Account.CachedUserData ?? new();

    private static DateTime Now =>
        GlobalGameDataProcess.Instance is { realServerTimeStamp: not 0 } clock
            ? clock.ServerTime
            : Time.UtcNow.ToLocalTime();

    /// <summary>The category that is sent for the kind at a position of the list.</summary>
    public static int GetContentType(int index) => index is >= 0 and < ContactTypeCount - 1 ? index + 1 : OtherCategory;

    public void Set(Action cbClose)
    {
        callbackClose = cbClose;
        labelUserID.Text = User.public_id;
        labelDevice.Text = Phone.Device.Model;
        labelOS.Text = Phone.Device.OperatingSystem;
        month.Set(OneTo(12), Now.Month - 1, Menu(12, NarrowEntry, 30));
        day.Set(OneTo(31), Now.Day - 1, Menu(31, NarrowEntry, 32));
        // The hours run from 1 to 24; the hour now may be 0, which the field shows though no entry holds it.
        hour.Set(OneTo(24), Now.Hour - 1, Menu(24, NarrowEntry, 32), $"{Now.Hour}");
        servers = GameSettingManager.Instance.ServersIn(User.player_server_id_list);
        server.Set(
            servers.ConvertAll(each => SystemString.Format("label_server_name", each.id, each.name)),
            0,
            Menu(servers.Count, WideEntry, 32)
        );
        kind.Set(
            [.. Enumerable.Range(0, ContactTypeCount).Select(each => SystemString.Get($"label_contact_type_{each}"))],
            0,
            Menu(ContactTypeCount, WideEntry, 32)
        );
        inputEmail.Value = inputContent.Value = "";
    }

    protected override void OnCreate() => btnContackSend.Clicked = EventSend;

    protected override Node Layout() =>
        Kit.Column(
                Kit.KeyValue("label_contact_user", out labelUserID),
                Kit.KeyValue("label_contact_device", Kit.Text(out labelDevice, TextStyle.Note).Right().MaxWidth(400)),
                Kit.KeyValue("label_contact_os", Kit.Text(out labelOS, TextStyle.Note).Right().MaxWidth(400)),
                Kit.Text("label_contact_time", TextStyle.Caption).Left(),
                Kit.Row(Kit.Part(out month).Grow(), Kit.Part(out day).Grow(), Kit.Part(out hour).Grow()),
                Kit.Part(out server),
                Kit.Text("label_contact_kind", TextStyle.Caption).Left(),
                Kit.Part(out kind),
                Kit.Input(out inputEmail, "label_contact_email"),
                Kit.Input(out inputContent, Placeholder, lines: 5),
                Kit.Buttons(Kit.PrimaryButton(out btnContackSend, "label_contact_send"))
            )
            .Gap(8)
            .On(Surface.Light);

    /// <summary>
    /// A menu as wide as its entries and a margin, as tall as its entries up to a point, and beyond that of a set
    /// height that scrolls.
    /// </summary>
    private static Rect Menu(int entries, float entryWidth, float heightPerEntry) =>
        new(
            entryWidth,
            EntryHeight,
            entryWidth + MenuMargin,
            entries > MostEntriesInView ? TallMenuHeight : entries * heightPerEntry
        );

    private static List<string> OneTo(int last) => [.. Enumerable.Range(1, last).Select(each => $"{each}")];

    private string? FindObjection() =>
        !GlobalUtils.IsValidEmail(inputEmail.Value) ? "msg_error_email"
        : inputContent.Value.Length == 0 || inputContent.Value == SystemString.Get(Placeholder) ? Placeholder
        : day.Index >= DateTime.DaysInMonth(Now.Year, month.Index + 1) ? "msg_contact_bad_date"
        : servers.Count == 0 ? "msg_contact_no_server"
        : null;

    private void EventSend()
    {
        if (FindObjection() is { } textKey)
        {
            Popups.ShowMsgBox(SystemString.Get(textKey));
            return;
        }

        TransparentLoading.Process(
            true,
            Api.coInquirySend(
                User.player_id,
                Phone.Device.Model,
                Phone.Device.OperatingSystem,
                // Hour 24 is the midnight that ends the chosen day.
                ServerDate.ToUnix(
                    new DateTime(Now.Year, month.Index + 1, day.Index + 1).AddHours(int.Parse(hour.Text))
                ),
                servers[server.Index].id,
                ErrorMessage,
                inputEmail.Value,
                GetContentType(kind.Index),
                inputContent.Value,
                SendOK
            )
        );
    }

    private void SendOK()
    {
        Popups.ShowMsgBox(SystemString.Get("msg_contact_complete"));
        callbackClose?.Invoke();
    }
}
