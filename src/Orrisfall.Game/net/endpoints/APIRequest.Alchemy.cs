/*
 * Reads and updates the state of the alchemy feature: mining camp, level fund, dark matter and
 * super alchemy. The Top requests copy their reply into the shared AlchemyDataProcess, from which
 * the screens draw. The requests that open or make something first read the home index again, then
 * store or reread what changed, and only then call RefreshAlchemy and show their result. That
 * order matters, because a redraw before the stores are filled would show the values from before
 * the purchase.
 */
namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, so no reference to an older instance is
    /// held here.
    /// </summary>
    private static AlchemyDataProcess Alchemy => AlchemyDataProcess.Instance;

    /// <summary>
    /// Replaces the stored mining data with the reply. It redraws nothing, so the caller refreshes
    /// the screen.
    /// </summary>
    public IEnumerator coMagicStoneFundMiningCampTop() =>
        Call<apiMagicStoneFundMiningCampTop, RDMagicStoneFundMiningCampTop, MagicStoneFund_MiningCampTop>(
                "magicStoneFund/miningCampTop"
            )
            .Then(body => Alchemy.setMiningData(body.data));

    /// <summary>
    /// Fills the level fund's part of the store, with no redraw.
    /// </summary>
    public IEnumerator coMagicStoneFundLevelBonusTop() =>
        Call<apiMagicStoneFundLevelBonusTop, RDMagicStoneFundLevelBonusTop, MagicStoneFund_LevelBonusTop>(
                "magicStoneFund/levelBonusTop"
            )
            .Then(body => Alchemy.setFundData(body.data));

    /// <summary>
    /// Tied to the dark matter feature being open. The condition is passed as a function, not as a
    /// value, so the call can read the flag itself. coMagicStoneFundOpenDarkMatterBonus also uses
    /// this method for its reread.
    /// </summary>
    public IEnumerator coMagicStoneFunddarkMatterTop() =>
        Call<apiMagicStoneFundDarkMatterTop, RDMagicStoneFundDarkMatterTop, MagicStoneFund_DarkMatterTop>(
                "magicStoneFund/darkMatterTop"
            )
            .When(() => Alchemy.IsDarkMatterOpen)
            .Then(body => Alchemy.setDarkMatterData(body.data));

    /// <summary>
    /// Tied to super alchemy being open. The data stored here is what coMagicStoneFundAlchemyMake
    /// later counts attempts from.
    /// </summary>
    public IEnumerator coMagicStoneFundAlchemyTop() =>
        Call<apiMagicStoneFundAlchemyTop, RDMagicStoneFundAlchemyTop, MagicStoneFund_AlchemyTop>(
                "magicStoneFund/alchemyTop"
            )
            .When(() => Alchemy.IsSuperOpen)
            .Then(body => Alchemy.setSuperData(body.data));

    /// <summary>Opens the level fund for stones, in place of buying its pack.</summary>
    public IEnumerator coMagicStoneFundOpenLevelBonus() =>
        Call<apiMagicStoneFundOpenLevelBonus, RDMagicStoneFundOpenLevelBonus, MagicStoneFund_OpenLevelBonus>(
                "magicStoneFund/openLevelBonus"
            )
            .Then(() => coHomeIndex(true))
            .Then(() =>
            {
                // Runs after the home index, so the header is redrawn with the balance left after
                // the stones were spent.
                RefreshAlchemy();
                Popups.ShowMsgBox(SystemString.Get("word_buy_complete"), SystemString.Get("msg_buy_level_fund"));
                SoundManager.Instance.Play("A00036_114");
            });

    /// <summary>
    /// The steps depend on their order: balances, the bonus just won, the use_item list, then the
    /// dark matter state, and the redraw last. select_id is the player's choice and is passed on
    /// unchanged.
    /// </summary>
    public IEnumerator coMagicStoneFundOpenDarkMatterBonus(int select_id) =>
        Call<
            apiMagicStoneFundOpenDarkMatterBonus,
            RDMagicStoneFundOpenDarkMatterBonus,
            MagicStoneFund_OpenDarkMatterBonus
        >("magicStoneFund/openDarkMatterBonus")
            .With(new RQMagicStoneFundOpenDarkMatterBonus { select_id = select_id })
            .Without(Check.Reachability)
            .Then(() => coHomeIndex(true))
            .Then(body => Alchemy.setDarkMatterBonusData(body.data.addItemData))
            .Then(() => coPlayerGetItemList(Item_Category.use_item))
            .Then(() => coMagicStoneFunddarkMatterTop())
            .Then(body =>
            {
                // Everything the alchemy screen shows has been read again by now, so one redraw is
                // enough before the popup covers it.
                RefreshAlchemy();
                Popups
                    .ShowPopup<UIPopup_AlchemyDarkMatterResult>(PopupType.AlchemyDarkMatterResult)
                    ?.Set(body.data.addItemData.item_count);
                GlobalUtils.SendSingular("Event_Dark Matter");
            });

    /// <summary>
    /// The number in the tracking event is rows minus attempts left plus one: with 5 rows in the
    /// table and 3 attempts left at the last read, this was attempt 5 - 3 + 1 = 3.
    /// </summary>
    public IEnumerator coMagicStoneFundAlchemyMake() =>
        Call<apiMagicStoneFundAlchemyMake, RDMagicStoneFundAlchemyMake, MagicStoneFund_AlchemyMake>(
                "magicStoneFund/alchemyMake"
            )
            .Then(() => coHomeIndex(true))
            .Then(body =>
            {
                // Stored before the redraw, which would otherwise miss the bonus.
                Alchemy.setSuperBonusData(body.data.addItemData);
                RefreshAlchemy();
                Popups
                    .ShowPopup<UIPopup_AlchemySuperResult>(PopupType.AlchemySuperResult)
                    ?.Set(body.data.addItemData.item_count);
                // The attempt is counted from the last read of the period, which this request does not repeat; with
                // no read yet there is nothing to count from, and a blank record would name an attempt never made.
                if (Alchemy.HasSuperData)
                    GlobalUtils.SendSingular(
                        $"Event_Refine_{Tables.magic_stone_fund_alchemyList.Data.Count - Alchemy.getSuperData().rest_make_count + 1}"
                    );
            });

    /// <summary>
    /// The header is shared by the screens, while the alchemy screen is redrawn only if it is
    /// loaded, so a reply that arrives after the player has left it does no harm.
    /// </summary>
    private static void RefreshAlchemy()
    {
        RefreshHeader();
        Loaded<AlchemyScreen>()?.RefreshScreen();
    }
}
