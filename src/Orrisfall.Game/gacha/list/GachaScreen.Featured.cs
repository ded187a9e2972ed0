namespace Orrisfall.Game;

// The pane that pairs a fragment gacha with the class-up gacha of the same unit.
public sealed partial class GachaScreen
{
    private List<master_gachaRow> FeaturedClassupgachaRowList = [];

    /// <summary>The last pull was of a class-up gacha, so the pane comes back on that half.</summary>
    private bool isExcuteGacha;

    private void SetFeaturedClassup(GachaData gacha)
    {
        var partner = Tables.gachaList.Rows.FirstOrDefault(row =>
            gacha.fragment_group_id != 0 && row.fragment_group_id == gacha.fragment_group_id && row.id != gacha.id
        );
        var rows = FeaturedClassupgachaRowList = [
            .. new[] { Tables.gachaList.GetRow(gacha.id), partner }
                .OfType<master_gachaRow>()
                .OrderByDescending(row => row.order_number),
        ];
        var classUpId =
            rows.Count > 1 ? rows.Find(row => GD.getGachaMenu(row) == GachaMenu.classup)?.unit_class_up_id ?? 0 : 0;
        foreach (var half in halves)
            half.Release();
        // The covers over the pulls are left as the page's refresh set them. They carry the content lock of an auction
        // of fragments, and a refresh builds this pane after laying that lock; a lone half has no refresh after it
        // that would lay it again, so uncovering here would let a locked summon be pulled.
        foreach (var (index, half) in halves.Index())
        {
            goHalves[index].SetActive(index < rows.Count);
            if (index < rows.Count)
                half.Set(rows[index], FeaturedGoal.Of(rows[index], classUpId), ChangeSelectedGacha);
            half.SetSwitchMark(rows.Count == 2 && index < rows.Count);
        }
        MarkSelectedHalf();
        if (rows.Count < 2)
            return;

        // A class-up gacha gives way to its fragments, unless it has just been pulled, and the offer of the gacha chosen
        // is read anew. Fragments that are not listed leave the class-up chosen, and only its page is drawn again.
        if (menuState != GachaMenu.classup || isExcuteGacha)
        {
            Select(gacha, initialise: false, MarkSelectedHalf);
            return;
        }
        var shown = Tables.gachaList.GetRow(gacha.id);
        if (
            rows.Find(row => row.gacha_type != shown?.gacha_type) is { } fragments
            && Listed(fragments.id) is { } listed
        )
            Select(listed, initialise: false, MarkSelectedHalf);
        else
        {
            SetMenu(menuState, initialise: false);
            MarkSelectedHalf();
        }
    }

    /// <summary>
    /// A fragment half answers while the class-up is shown, and the class-up half while the fragments are: either
    /// shows the other gacha of the pair. A partner that is not listed leaves everything as it is.
    /// </summary>
    private void ChangeSelectedGacha(master_gachaRow tapped)
    {
        var answers =
            FeaturedClassupgachaRowList.Count == 2
            && GD.getGachaMenu(tapped) switch
            {
                GachaMenu.fragment or GachaMenu.auction_fragment => menuState == GachaMenu.classup,
                GachaMenu.classup => menuState == GachaMenu.fragment,
                _ => false,
            };
        var partner = FeaturedClassupgachaRowList.Find(row => row.gacha_type != selectGachaData?.gacha_type);
        if (!answers || partner is null || Listed(partner.id) is not { } gacha)
            return;
        Select(
            gacha,
            initialise: false,
            () =>
            {
                MarkSelectedHalf();
                poster.Show(gacha.id, isTabChange: false);
            }
        );
    }

    // The cover goes over the half not chosen. Covering each class-up half as it is built would shade a class-up
    // gacha shown alone, or the class-up half that a tap has just chosen. A half without a partner keeps its full size;
    // it is not chosen only when the chosen gacha has no row of its own, and then only a class-up half is covered.
    private void MarkSelectedHalf()
    {
        if (FeaturedClassupgachaRowList is [var alone])
        {
            halves[0].SetAlone(GD.getGachaMenu(alone) == GachaMenu.classup && alone.id != selectGachaData?.id);
            return;
        }
        foreach (var (half, row) in halves.Zip(FeaturedClassupgachaRowList))
            half.SetSelected(row.id == selectGachaData?.id);
    }
}
