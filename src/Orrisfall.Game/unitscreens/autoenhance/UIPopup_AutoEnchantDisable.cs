namespace Orrisfall.Game;

/// <summary>Says what a unit lacks to grow any further, and where it can be had.</summary>
[Popup(PopupType.AutoEnchantDisable)]
public sealed partial class UIPopup_AutoEnchantDisable : DialogPopup
{
    private static readonly int[] BookIds = [cAutoEnchantSkill.MysteryItemId, cAutoEnchantSkill.NormalItemId];

    public IEnumerator coRefreshScreen(UnitData unit)
    {
        ShowBooks();
        var lacking = LackingMaterials(unit).ToList();
        goPowerUpNotice.SetActive(lacking.Count == 0);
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
            yield return iconMaterials[index].ShowMaterial(material);
        }
    }

    protected override void Bind()
    {
        BindCancel(btnCancel);
        foreach (var (button, itemId) in btnFindBooks.Zip(BookIds))
            button.Clicked = () =>
                Popups.ShowPopup<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)?.SetItem(itemId, false, ShowBooks);
    }

    private static IEnumerable<(ItemAmount, HowToGetData)> LackingMaterials(UnitData unit)
    {
        if (unit.GetAvailablePowerUp(out var atTop) is not { } step || atTop)
            yield break;
        foreach (var material in step.Materials())
            if (!ItemDataProcess.Instance.Has(material) && BestSource(material.ItemId) is { } source)
                yield return (material, source);
    }

    /// <summary>A quest, of the plainest kind; else a shop; else a summon.</summary>
    private static HowToGetData? BestSource(int itemId)
    {
        var sources = HowToGetPopup.OpenSources(Tables.howToGetItemList, itemId).ToLookup(source => source.type);
        return sources[HowToGetData.Type.quest].MinBy(source => Tables.questList.GetRow(source.id)?.Kind)
            ?? sources[HowToGetData.Type.shop].FirstOrDefault()
            ?? sources[HowToGetData.Type.gacha].FirstOrDefault();
    }

    private void ShowBooks()
    {
        foreach (var (index, itemId) in BookIds.Index())
        {
            ItemIconManager.SetItemIcon(sprBooks[index], itemId);
            labelBooks[index].Text = SB.NumberStr(ItemDataProcess.Instance.CountOf(itemId));
        }
        goSkillNotice.SetActive(BookIds.All(itemId => ItemDataProcess.Instance.CountOf(itemId) == 0));
    }

    private void cbHowToGet(int kind, master_questRow? quest)
    {
        if (HowToGetPopup.GoToSource(kind, quest))
            ClosePopup();
    }
}
