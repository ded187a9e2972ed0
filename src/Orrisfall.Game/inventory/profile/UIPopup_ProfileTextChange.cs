/*
 * Lets the player replace either the name or the comment through one dialog that holds an input
 * for each. Set picks the kind, shows the matching input and empties it, so it has to run before
 * the popup is used. Typing refreshes the length counter, and OK checks the text, sends it to the
 * server and closes the popup.
 */
namespace Orrisfall.Game;

/// <summary>Edits the player's name or comment.</summary>
[Popup(PopupType.ProfileTextChange)]
public sealed class UIPopup_ProfileTextChange : DialogPopup
{
    private TextInput m_inputName = null!,
        m_inputComment = null!;
    private const string HintKey = "label_profile_input_hint";

    private Label labelTitle = null!,
        labelLength = null!;
    private Button btnCancel = null!,
        btnOk = null!;
    private InputType m_eType;

    public enum InputType : byte
    {
        Name,
        Comment,
    }

    /// <summary>
    /// Follows m_eType, so Set stores the type before it touches the field; otherwise it would
    /// empty the input of the previous type.
    /// </summary>
    private TextInput Field => m_eType == InputType.Name ? m_inputName : m_inputComment;

    public void Set(InputType type)
    {
        m_eType = type;
        labelTitle.Text = Text(type == InputType.Name ? "label_user_name_change2" : "label_comment_change");
        m_inputName.SetActive(type == InputType.Name);
        m_inputComment.SetActive(type == InputType.Comment);
        Field.Value = "";
        Field.Placeholder.Key = HintKey;
        onChangeInput();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.Input(out m_inputName, HintKey, PlayerTexts.NameLimit),
            Kit.Input(out m_inputComment, HintKey, PlayerTexts.CommentLimit, lines: 3),
            Kit.Row(Kit.Text(out labelLength, TextStyle.Caption).Right().Grow()).MinHeight(30),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "word_cancel"), Kit.PrimaryButton(out btnOk, "word_ok"))
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        // Submitting the name does the same as OK. The comment input gets no such handler here, so
        // a comment is sent by the button.
        btnOk.Clicked = m_inputName.Submitted = EventOk;
        m_inputName.Changed = m_inputComment.Changed = _ => onChangeInput();
    }

    private void onChangeInput()
    {
        labelLength.Text = $"{Field.Value.Length} / {Field.CharacterLimit}";
        // Typing again swaps the banned-word warning back for the hint. An empty field keeps its
        // placeholder, so the warning stays until then.
        if (Field.Value.Length > 0)
            Field.Placeholder.Key = HintKey;
    }

    /// <summary>
    /// Empty text leaves the popup open and sends nothing. The banned-word check here covers names
    /// only; a comment goes straight to its request.
    /// </summary>
    private void EventOk()
    {
        var text = Field.Value;
        if (text == "")
            return;
        if (m_eType == InputType.Name && GlobalUtils.CheckNGWordInNickname(text))
        {
            // The emptied field itself says why, until a name is typed again. The warning is its placeholder, not its
            // text: as text, a second OK would send the warning itself as the player's new name.
            Field.Value = "";
            Field.Placeholder.Text = Text("label_ng_word");
            return;
        }
        TransparentLoading.Process(
            false,
            m_eType == InputType.Name ? Api.coPlayerUpdateName(text) : Api.coPlayerUpdateComment(text)
        );
        ClosePopup();
    }
}
