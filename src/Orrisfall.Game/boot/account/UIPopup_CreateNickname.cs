namespace Orrisfall.Game;

/// <summary>Lets a new player choose a name. It stays open until whoever opened it has had the name accepted.</summary>
[Popup(PopupType.CreateNickname)]
public sealed class UIPopup_CreateNickname : DialogPopup
{
    private const string HintKey = "label_input_tab_desc";

    private TextInput inputName = null!;
    private Button btnRandom = null!;
    private Button btnOK = null!;
    private Action<string>? callback;

    /// <param name="initial">Not shown: every visit starts from a fresh random name.</param>
    public void Set(string initial, Action<string> cb)
    {
        callback = cb;
        inputName.Value = RandomName();
    }

    /// <summary>The tutorial cannot go on without a name.</summary>
    public override void OnAndroidEscape() { }

    protected override void Bind()
    {
        inputName.Changed = name =>
        {
            if (name.Length > 0)
                inputName.Placeholder.Key = HintKey;
        };
        btnOK.Clicked = EventOk;
        btnRandom.Clicked = () =>
        {
            inputName.Value = RandomName();
            GlobalUtils.SendSingular("Tutorial_05_Nick_Ramdom");
        };
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_input_player_nickname",
            Kit.Text("label_input_player_nickname_tip", TextStyle.Body),
            Kit.Row(
                Kit.Input(out inputName, HintKey, PlayerTexts.NameLimit).Grow(),
                Kit.SmallButton(out btnRandom, "label_random_change")
            ),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );

    private static string RandomName()
    {
        var names = Tables.player_nameList;
        player_nameRow? Draw() => names.GetRow(Rand.Range(1, names.Data.Count));
        return Draw()?.player_name_01 + Draw()?.player_name_02;
    }

    /// <summary>A name left empty by the cleaning goes on, and the server refuses it.</summary>
    private void EventOk()
    {
        if (inputName.Value.Length == 0)
            return;
        var name = GlobalUtils.RemoveEmoji(inputName.Value);
        if (!GlobalUtils.CheckNGWordInNickname(name))
        {
            callback?.Invoke(name);
            return;
        }

        // The emptied field itself says why, until a name is typed again.
        inputName.Value = "";
        inputName.Placeholder.Text = SystemString.Get("label_ng_word");
    }
}
