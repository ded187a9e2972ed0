namespace Orrisfall.Game;

// The level pane: experience items, used by a tap, a held finger or in a batch.
public sealed partial class CharInfoScreen
{
    private const int MaxExpItemCount = 6;
    private const float FirstUseDelay = 0.3f;
    private const float UseDelayStep = 0.015f;
    private const float ShortestUseDelay = 0.02f;

    private readonly ItemIcon[] iconExpItems = new ItemIcon[MaxExpItemCount];
    private Button btnBatchLevelUp = null!;
    private LmSound? levelupVoice;
    private int previousUnitLevel;

    /// <summary>Whether the run of uses may go on: cleared by the release and by the level limit.</summary>
    private bool m_bIsUesExp;

    /// <summary>A hold blocks no touches, so a second run could start before the first has been sent.</summary>
    private bool isExpRunOpen;

    private Node LevelPane() =>
        Kit.Column(
                Kit.Heading("label_level_up_item"),
                Kit.Row(
                        Kit.Grid(
                                3,
                                Kit.Repeat(
                                    MaxExpItemCount,
                                    index => Kit.Part(out iconExpItems[index]).Size(IconLook.Size)
                                )
                            )
                            .Gap(10)
                            .Margin(top: 18),
                        Kit.Column(
                                Kit.Image(Icon.Hand, 56),
                                Kit.Text("label_icon_press_guid", TextStyle.Note),
                                Kit.PrimaryButton(out btnBatchLevelUp, "label_batch_level_up").Padding(10, 4, 10, 8)
                            )
                            .Middle()
                            .Grow()
                    )
                    .Gap(16)
                    .Grow()
            )
            .Gap(8);

    private void DrawLevelPane()
    {
        foreach (var (icon, itemId) in iconExpItems.Zip(GD.expItemIds))
        {
            icon.ShowHeld(itemId, UseExpItem, BuyExpItem, UseRelayExpItem);
            icon.setPressUpEvent(UseExpItemPressUp);
            icon.setGrayScale(icon.Item == null);
        }
    }

    private void UseExpItem(ItemBase item) => Block(coUseExpItem(item, isLoop: false));

    private void UseRelayExpItem(ItemBase item) => TransparentLoading.Process(false, coUseExpItem(item, isLoop: true));

    private void UseExpItemPressUp() => m_bIsUesExp = false;

    private static void BuyExpItem(int id) => Holdings.ShowShortage(id);

    /// <summary>Shows each use at once, and tells the server of them all at the end.</summary>
    private IEnumerator coUseExpItem(ItemBase item, bool isLoop)
    {
        if (isExpRunOpen)
            yield break;
        var (record, touched) = (Unit.Data, Pointer.Hovered);
        var (run, isLvup) = (new ExpRun(Tables, record.level, record.exp, item.EffectValue, PlayerLevel), false);
        (isExpRunOpen, m_bIsUesExp, previousUnitLevel) = (true, true, record.level);

        // The release ends the run: the pointer still rests on the icon once let go, so waiting for it to leave the
        // icon would spend every item held at once, with no wait between.
        for (var delay = FirstUseDelay; m_bIsUesExp; delay -= UseDelayStep)
        {
            var left = item.Count - run.Uses;
            // Only an item still held can be refused at the limit; with none left the run just ends.
            if (left >= 1 && run.IsAtLimit)
            {
                StopAtLimit();
                break;
            }
            if (left <= 0 || Pointer.Hovered != touched)
                break;
            isLvup |= UseOne(run, item);
            if (m_bIsUesExp)
                yield return Wait.Seconds(Math.Max(delay, ShortestUseDelay));
            m_bIsUesExp &= isLoop;
        }

        if (isLvup)
            PlayLevelUpVoice(record.unit_id);
        (isExpRunOpen, m_bIsUesExp) = (false, false);
        if (run.Uses > 1 && run.Uses == item.Count)
            RefuseForLackOf(item.ItemIndex);
        if (run.Uses > 0)
            Block(Api.coUnitUseExpItem(record.id, GD.ItemStr(item.ItemIndex, run.Uses), _ => onLvUp(record.id)));
    }

    /// <summary>Answers whether this use played the level-up effect.</summary>
    private bool UseOne(ExpRun run, ItemBase item)
    {
        SoundManager.Instance.Play("get_exprience");
        var (overshot, stops) = run.Use();
        if (overshot || stops)
            StopAtLimit();
        if (overshot)
            CharLvUp(run.Level);
        ShowLevel(run.Level, run.Exp, run.Next);
        var icon = iconExpItems.First(each => each.ItemIndex == item.ItemIndex);
        icon.SetCount(item.Count - run.Uses);
        icon.setStatusEnable(ItemIcon.StatusType.UseItem, true);
        return overshot;
    }

    private void StopAtLimit()
    {
        m_bIsUesExp = false;
        ShowMessage("msg_unit_levelup_error");
        PlayRefusal();
    }

    private static void RefuseForLackOf(int itemId)
    {
        Holdings.ShowShortage(itemId);
        PlayRefusal();
    }

    private void EventCharLvUp()
    {
        var record = Unit.Data;
        if (record.level >= PlayerLevel)
            ShowMessage("msg_unit_levelup_error");
        else if (iconExpItems.All(icon => icon.Item == null))
            ShowMessage("word_not_enough_item");
        else
        {
            previousUnitLevel = record.level;
            Popups.ShowPopup<UIPopup_CharLvUp>(PopupType.CharLvUp)?.Set(Unit, _ => onLvUp2(record.id));
        }
    }

    private void onLvUp2(int playerUnitId)
    {
        CharLvUp(Roster.CharList[playerUnitId].Data.level);
        onLvUp(playerUnitId);
    }

    private void onLvUp(int playerUnitId)
    {
        var record = Roster.CharList[playerUnitId].Data;
        Roster.RefreshPowers(sendAPI: false);
        PlayLevelUpVoice(record.unit_id);
        Popups
            .ShowPopup<UIPopup_UnitLevelUp>(PopupType.UnitLevelUp)
            ?.Set(record.unit_id, previousUnitLevel, record.level, false, null);
    }

    private void CharLvUp(int level)
    {
        Replay(goLvUpEffect);
        selectedCharIcon?.SetLevel(level);
        SoundManager.Instance.Play("ui_level_up");
    }

    private void PlayLevelUpVoice(int unitId)
    {
        if (!levelupVoice.IsAlive() || !levelupVoice.IsPlaying)
            levelupVoice = UnitVoice.PlayPowerUp(unitId);
    }
}
