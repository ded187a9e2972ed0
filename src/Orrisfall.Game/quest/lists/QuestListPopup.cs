namespace Orrisfall.Game;

/// <summary>A list that lies between its screen and the header, so that the header and the screen's menu stay in reach.</summary>
public abstract class QuestListPopup : DialogPopup
{
    private const int SunkBy = 50;

    protected Label labelTitle = null!;
    protected UIRecycleScrollView questListScrollview = null!;

    /// <summary>The strip at the bottom that is left to the screen.</summary>
    protected virtual float FreeHeight => QuestAreaSelectScreen.MenuHeight;

    public override void OnExit() => questListScrollview.Destory();

    /// <summary>Fifty below its place among the popups: the first one shown lies under the header.</summary>
    protected void LowerBelowItsPlace() => Panel.Depth = popupDepth - SunkBy;

    protected Node Page(params IEnumerable<Node> children) =>
        Kit.Overlay(
            Kit.Solid(Theme.Dim).Blocking().Fill().Margin(top: Theme.HeaderHeight - 4, bottom: FreeHeight),
            Kit.Sheet(children)
                .Padding(22, 48, 22, 20)
                .Gap(10)
                .Fill()
                .Margin(14, Theme.HeaderHeight + 38, 14, FreeHeight + 8)
                .With(Kit.TitlePlate(out labelTitle), Kit.CloseButton(out btnClose))
        );

    protected void OpenDetail(int questId)
    {
        Screens.OpenQuestDetail(questId);
        ClosePopup();
    }
}
