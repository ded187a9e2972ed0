namespace Orrisfall.Game;

/// <summary>Says what a unit lacks to grow any further, and where it can be had.</summary>
[Popup(PopupType.AutoEnchantDisable)]
public sealed partial class UIPopup_AutoEnchantDisable : DialogPopup
{
    private static readonly int[] BookIds = [cAutoEnchantSkill.MysteryItemId, cAutoEnchantSkill.NormalItemId];

    public IEnumerator coRefreshScreen(UnitData unit)
    {
        ShowBooks();
        var atTop = false;
        var step = unit.GetAvailablePowerUp(ref atTop);
        // At the top nothing is listed. Below it, a short material that can be had nowhere simply has no row.
        goPowerUpNotice.SetActive(step == null || atTop);
        List<(ItemAmount, HowToGetData)> lacking = step == null || atTop ? [] : [.. LackingMaterials(step)];
        goMaterialList.SetActive(lacking.Count > 0);
        foreach (var (index, line) in goMaterials.Index())
            line.SetActive(index < lacking.Count);
        scrollview.ResetPosition();
        foreach (var (index, (material, source)) in lacking.Index())
        {
            source.IsAvailableQuest = GD.isAvailableQuestHowToGet(source);
            rowSources[index].Set(source, cbHowToGet);
            if (source.type == HowToGetData.Type.quest)
                rowSources[index].setQuestInvasionState();
            yield return iconMaterials[index].ShowMaterial(material, clearsShortLook: true, shadesMissing: false);
        }
    }

    protected override void Bind()
    {
        BindCancel(btnCancel);
        // A sweep from the sources brings books while this popup stays open beneath; without writing the counts
        // again it would go on showing the books held before, or that there are none, until it is closed.
        foreach (var (button, itemId) in btnFindBooks.Zip(BookIds))
            button.Clicked = () =>
                Popups.ShowPopup<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)?.SetItem(itemId, false, ShowBooks);
    }

    private static IEnumerable<(ItemAmount, HowToGetData)> LackingMaterials(master_power_upRow step)
    {
        foreach (var material in step.Materials())
        {
            if (Tables.itemList.GetRow(material.ItemId) == null || ItemDataProcess.Instance.Has(material))
                continue;
            if (BestSource([.. HowToGetPopup.OpenSources(Tables.howToGetItemList, material.ItemId)]) is { } source)
                yield return (material, source);
        }
    }

    /// <summary>
    /// Of the quests, the first of the plainest kind, trying only as many kinds as there are quests; with no quest at all,
    /// a shop, else a summon. Null when none of the kinds tried has a quest.
    /// </summary>
    internal static HowToGetData? BestSource(IReadOnlyList<HowToGetData> sources)
    {
        var quests = sources.Where(source => source.type == HowToGetData.Type.quest).ToList();
        if (quests.Count == 0)
            return sources.FirstOrDefault(source => source.type == HowToGetData.Type.shop)
                ?? sources.FirstOrDefault(source => source.type == HowToGetData.Type.gacha);
        for (var kind = 0; kind < quests.Count; kind++)
            if (quests.Find(source => KindOf(source) == (QuestType)kind) is { } quest)
                return quest;
        return null;
    }

    private static QuestType? KindOf(HowToGetData source) =>
        GD.QuestType.TryToEnum(Tables.questList.GetRow(source.id)?.type, out var kind) ? kind : null;

    private void ShowBooks()
    {
        foreach (var (index, itemId) in BookIds.Index())
        {
            ItemIconManager.SetItemIcon(sprBooks[index], itemId);
            labelBooks[index].Text = SB.NumberStr(ItemDataProcess.Instance.CountOf(itemId));
        }
        var hasNone = BookIds.All(itemId => ItemDataProcess.Instance.CountOf(itemId) == 0);
        goSkillNotice.SetActive(hasNone);
        goBooks.SetActive(!hasNone);
    }

    private void cbHowToGet(int kind, master_questRow? quest)
    {
        if (HowToGetPopup.GoToSource(kind, quest))
            ClosePopup();
    }
}
