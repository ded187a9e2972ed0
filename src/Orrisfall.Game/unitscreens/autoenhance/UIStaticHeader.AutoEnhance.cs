namespace Orrisfall.Game;

public sealed partial class UIStaticHeader
{
    /// <summary>Offers to raise a unit as far as the stock allows, or shows what it lacks.</summary>
    /// <param name="mAction">Redraws the caller once the result of a run has been closed.</param>
    public IEnumerator coAutoEnchantCheck(UnitData unitData, Action? mAction)
    {
        var (plan, popups) = (new AutoEnhancePlan(unitData), Popups);
        if (plan.IsEmpty)
        {
            yield return Api.coPlayerGetItemList(Item_Category.unit_enhancement);
            yield return popups
                .ShowPopup<UIPopup_AutoEnchantDisable>(PopupType.AutoEnchantDisable)
                ?.coRefreshScreen(unitData);
        }
        else
            yield return popups
                .ShowPopup<UIPopup_AutoEnchantEnable>(PopupType.AutoEnchantEnable)
                ?.coRefreshScreen(unitData, plan.ExpItems, plan.Skills, plan.Accessories, mAction);
        UnitListTutorial.PlanShown();
    }
}
