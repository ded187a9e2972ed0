/*
 * Raises units by experience, skills, grade, power and fealty, unlocks them, and trades their
 * fragments. Most calls follow one pattern: put the unit from the reply into Roster, reread the
 * items that were spent, then tell the caller and redraw the unit screen. Steps added with
 * ThenEvenIfRefused also run after a refusal, so that item counts on the device are corrected when
 * the server disagrees with them. RefreshUnitScreen, RefreshHeader and ExchangeFragments are the
 * shared pieces.
 */
namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <param name="item_ids">Pairs of "item id:count", joined by commas.</param>
    /// <param name="cb">Called only when the level changed while the unit screen is open.</param>
    public IEnumerator coUnitUseExpItem(int unit_id, string item_ids, Action<bool>? cb = null)
    {
        // Apply is a local iterator, so the call can wait for the screen's redraw as part of its
        // own follow-up.
        return Call<apiUnitUseExpItem, RDUnitUseExpItem, Unit_UseExpItem>("unit/useExpItem")
            .With(new RQUnitUseExpItem { player_unit_id = unit_id, item_id_array = item_ids })
            .Then(body => Apply(body.data));

        IEnumerator Apply(UseExpItemData data)
        {
            // The items are deducted locally from the same "item id:count" string that was sent,
            // for example "101:3,102:1", so no item list has to be read again.
            ItemDataProcess.Instance.ConsumeItem(item_ids);
            Roster.AddOrRefreshChar(data.after);
            // Null means the unit screen is not loaded. The roster is already updated by then, so
            // only the redraw and the callback are left out.
            if (RefreshUnitScreen() is not { } refresh)
                yield break;
            // The redraw finishes before the callback, so a level-up effect plays over the new
            // values. Going from level 10 to 12 calls back once, and staying at 10 does not call
            // back.
            yield return refresh;
            if (data.before.level != data.after.level)
                cb?.Invoke(true);
        }
    }

    /// <param name="sendAdditionalAPI">Whether to read the gold and the scrolls again.</param>
    public IEnumerator coUnitSkillLvUpBundle(
        int unit_id,
        int skill_id,
        int add_level,
        Action<int>? cbEnd,
        bool sendAdditionalAPI,
        bool refreshScroll
    ) =>
        Call<apiUnitSkillLvUp, RDUnitSkillLvUp, Unit_SkillLvUp>("unit/skillLvUp")
            .With(
                new RQUnitSkillLvUp
                {
                    player_unit_id = unit_id,
                    skill_id = skill_id,
                    add_level = add_level,
                }
            )
            // Whoever sent it first, a retry reads the gold and the scrolls again and redraws the list from its start.
            .WhenRetried(() => (sendAdditionalAPI, refreshScroll) = (true, true))
            .ThenEvenIfRefused(_ => sendAdditionalAPI ? coHomeIndex(true) : null)
            .Then(body => Roster.AddOrRefreshChar(body.data.after))
            .Then(() => sendAdditionalAPI ? coPlayerGetItemList(Item_Category.use_item) : null)
            .Then(() => cbEnd?.Invoke(1))
            .Then(() => RefreshUnitScreen(refreshScroll));

    /// <param name="callback">Told whether the grade rose, rather than only the sub-grade.</param>
    public IEnumerator coUnitGradeUp(int unit_id, Action<bool>? callback = null) =>
        Call<apiUnitGradeUp, RDUnitGradeUp, Unit_GradeUp>("unit/gradeUp")
            .WithFields("player_unit_id", unit_id)
            // Whatever the server answered, the fragments are read again.
            .ThenEvenIfRefused(_ => coPlayerGetItemList(Item_Category.soul_fragment))
            .Then(body =>
            {
                var after = body.data.after;
                // The roster is updated before the callback, so the caller can already read the
                // new grade from it.
                Roster.AddOrRefreshChar(after);
                // Only the grade is compared: from grade 3 to grade 4 gives true, while a higher
                // sub-grade within grade 3 gives false.
                callback?.Invoke(body.data.before.grade < after.grade);
                GlobalUtils.SendSingular($"Unit_Gradeup_{after.unit_id}_{after.grade}_{after.sub_grade}");
            });

    /// <summary>
    /// The enhancement items are reread even after a refusal, then the roster is updated, and cbEnd
    /// comes last with the constant 1. The unit screen is not redrawn here, so that is left to the
    /// caller.
    /// </summary>
    public IEnumerator coUnitPowerUp(int unit_id, Action<int>? cbEnd = null) =>
        Call<apiUnitPowerUp, RDUnitPowerUp, Unit_PowerUp>("unit/powerUp")
            .With(new RQUnitPowerUp { player_unit_id = unit_id })
            .ThenEvenIfRefused(_ => coPlayerGetItemList(Item_Category.unit_enhancement))
            .Then(body => Roster.AddOrRefreshChar(body.data.after))
            .Then(() => cbEnd?.Invoke(1));

    /// <summary>Unlocks the unit of a fragment item, and calls back with its master unit id.</summary>
    public IEnumerator coUnitOpen(int item_id, Action<int>? cb = null) =>
        Call<apiUnitOpen, RDUnitOpen, Unit_Open>("unit/open")
            .With(new RQUnitOpen { item_id = item_id })
            .Then(() => coUnitGetPlayerUnitObjects(""))
            .Then(() => coPlayerGetItemList(Item_Category.soul_fragment))
            .Then(body => cb?.Invoke(body.data.unit.unit_id));

    /// <summary>
    /// ExchangeFragments has already added its own steps, so cbEnd runs after the fragments have
    /// been reread and the unit screen redrawn.
    /// </summary>
    public IEnumerator coUnitConvertFragment(
        int player_unit_id,
        string fragment_type,
        int count,
        Action? cbEnd = null
    ) =>
        ExchangeFragments("unit/convertFragment")
            .WithFields("player_unit_id", player_unit_id, "fragment_type", fragment_type, "count", count)
            .Then(cbEnd);

    /// <param name="cb">Given the same ids back, after a refusal too.</param>
    public IEnumerator coUnitFealtyUp(string unitarray, Action<string>? cb = null) =>
        Call<apiUnitFealtyUp, RDUnitFealtyUp, Unit_FealtyUp>("unit/fealtyUp")
            .With(new RQUnitFealtyUp { playerUnitIdArray = unitarray })
            .Then(body => Loaded<MyPageScreen>()?.UnitFealtyUpProcess(body.data))
            .ThenEvenIfRefused(_ => cb?.Invoke(unitarray));

    /// <summary>
    /// Answers a unit's proposal in the home world. The actor is the figure that made it and may be
    /// gone by the time the reply comes.
    /// </summary>
    public IEnumerator coUnitAcceptProposal(int player_unit_id, int pos, WorldActor actor)
    {
        return Call<apiUnitAcceptProposal, RDUnitAcceptProposal, Unit_AcceptProposal>("unit/acceptProposal")
            .UnlessTutorial()
            .With(new RQUnitAcceptProposal { playerUnitId = player_unit_id, pos = pos })
            .Then(body => Apply(body.data));

        IEnumerator Apply(Unit_AcceptProposalData data)
        {
            // A retry can be answered after the player has left the home.
            if (actor.IsAlive())
            {
                actor.SetUnitProposalData(data);
                actor.ChangeState(WorldAIState.CommandReady);
            }
            // Only a facility proposal changes the home's data; for other types the actor's new
            // state is the whole result.
            if (data.type != "facility")
                yield break;
            // The facility is updated from the proposal at once, and the home index then brings
            // the account's values before the header is redrawn.
            MyPageDataProcess.Instance.UpdateFacilityByUnitProposal(data.proposal);
            yield return coHomeIndex(true);
            RefreshHeader();
        }
    }

    /// <summary>
    /// The common part of a fragment exchange, with the path left to the caller. It takes the used
    /// item off the local count, rereads the soul fragments, then redraws the unit screen. The
    /// caller still has to add the fields.
    /// </summary>
    private ApiCall<apiUnitConvertFragment, RDUnitConvertFragment, Unit_ConvertFragment> ExchangeFragments(
        string path
    ) =>
        Call<apiUnitConvertFragment, RDUnitConvertFragment, Unit_ConvertFragment>(path)
            .Then(body => ItemDataProcess.Instance.UseItemCount(body.data.useItem))
            .Then(() => coPlayerGetItemList(Item_Category.soul_fragment))
            .Then(() => RefreshUnitScreen());

    /// <summary>
    /// Returns the redraw for the caller to wait on, or null when the unit screen is not loaded.
    /// coUnitUseExpItem relies on that null to tell that the screen is closed.
    /// </summary>
    private static IEnumerator? RefreshUnitScreen(bool refreshScroll = true) =>
        Loaded<CharInfoScreen>()?.RefreshScreen(refreshScroll);

    /// <summary>
    /// Draws from data already stored, so a caller that changed a balance reads the home index
    /// first. Does nothing while there is no header.
    /// </summary>
    private static void RefreshHeader() => UIStaticHeader.Instance?.Refresh();
}
