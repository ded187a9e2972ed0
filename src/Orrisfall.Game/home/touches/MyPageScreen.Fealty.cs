namespace Orrisfall.Game;

// Raising a unit's fealty, and accepting and carrying out what it then proposes.
public sealed partial class MyPageScreen
{
    private const float ProposalDelay = 0.5f;

    /// <summary>The units whose single fealty request is under way, until it is answered, across visits.</summary>
    private readonly HashSet<int> fealtyUpQueue = [];

    /// <summary>The units whose proposal was sent for during this visit.</summary>
    private readonly HashSet<int> listProposalUnit = [];

    public void OnActorFealtyUp(WorldActor actor)
    {
        if (!GD.IsAllowInput(actor.Object) || actor.WorldCharData.CharData?.Data is not { } unit)
            return;
        if (unit.fealty >= CharacterDataProcess.MaxFealty)
        {
            Popups.ShowMsgBox(SystemString.Get("msg_max_fealty"));
            return;
        }
        if (!fealtyUpQueue.Add(unit.id))
            return;
        TransparentLoading.Process(false, Api.coUnitFealtyUp($"{unit.id}", _ => fealtyUpQueue.Remove(unit.id)));
        SoundManager.Instance.Play("loyality_up");
    }

    public void UnitFealtyUpProcess(List<FealtyUp> list)
    {
        foreach (var raised in list)
        {
            if (InspectionControll.Instance.isEndEvent(InspectionType.unit, raised.id))
                RefreshFealtyUI(raised.id, raised.fealty);
            else
                UnitFealtyUpEvent(raised.id, raised.fealty);
        }
    }

    public void UnitFealtyUpEvent(int id, int fealty)
    {
        var actor = WorldCharManager.Instance.GetWorldActor(id);
        actor?.ChangeState(WorldAIState.Fealty);
        // A panel already open keeps its fealty until the server's answer: a sweep shows its rise ahead of that.
        StoreFealty(id, fealty);
        if (actor is null || InspectionControll.Instance.IsPlaying)
            StopHints();
        else
            SetCharInfoUI(actor, voicePlay: true);
        SetFacilityMenu(false, null);
    }

    public void OnActorRequest(WorldActor actor)
    {
        if (!GD.IsAllowInput(actor.Object))
            return;
        var proposal = actor.GetUnitProposalData();
        if (proposal != null && actor.State is WorldAIState.CommandReady or WorldAIState.CommandReady_Tutorial)
        {
            StartRoutine(ProposalProcess(proposal));
            actor.ChangeState(WorldAIState.Wait);
        }
        else if (Tutorial.NEXT_TutorialPhase is TutorialDataProcess.Phase.facility_create)
        {
            onTutorialRequest(actor);
            SoundManager.Instance.Play("loyality_up");
        }
        else if (proposal is null && actor.WorldCharData.CharData?.Data.id is { } id && listProposalUnit.Add(id))
        {
            var pos = FacilityProcess?.GetEmptyFacilityPos() ?? -1;
            TransparentLoading.Process(true, Api.coUnitAcceptProposal(id, pos, actor));
        }
    }

    /// <summary>Shows a facility being upgraded, or being built when its slot is still empty.</summary>
    public void FacilityProcessFlow(PlayerFacility facility)
    {
        if (FacilityProcess is not { } map)
            return;
        var tutorial = TutorialDataProcess.IsPending ? Tutorial.tutorialCurrentProposalData : null;
        if (map.IsExistFacilityByHexId(facility.hex_id) is { } standing)
            map.UpgradeFacility(map.RefreshFacility(standing, facility), FacilityEvent.Upgrade);
        else if (tutorial is not { Count: > 0 })
            map.CreateFacility(facility, FacilityEvent.Build);
        else
        {
            foreach (var (index, accepted) in tutorial.Index())
            {
                map.CreateFacility(
                    GD.Convert_ProposalDataToPlayerFacility(accepted.proposal),
                    index == 0 ? FacilityEvent.Build : FacilityEvent.TutorialBuild
                );
            }
        }
    }

    private void RefreshFealtyUI(int id, int fealty)
    {
        StoreFealty(id, fealty);
        // Only the panel of this very unit takes the new fealty: the panel may show another unit while a sweep's
        // answer comes in, and would then read that other unit's fealty.
        if (selectedUnitData?.Data.id == id)
            ShowFealty(selectedUnitData);
    }

    /// <summary>Gives a walking unit its new fealty; its record is the roster's own. A unit that no longer walks keeps its record.</summary>
    private static void StoreFealty(int id, int fealty)
    {
        if (WorldCharManager.Instance.GetWorldActor(id)?.WorldCharData.CharData is { } unit)
            unit.Data.fealty = fealty;
    }

    /// <summary>The presenting unit has blocked all input, so every way out of here gives it back.</summary>
    private IEnumerator ProposalProcess(Unit_AcceptProposalData data)
    {
        yield return TransparentLoading.ProcessAsync(true, coDelay());
        var actor = WorldCharManager.Instance.GetWorldActor(data.player_unit_id);
        actor?.ChangeState(WorldAIState.Request);
        if (data.type == "facility")
        {
            FacilityProcessFlow(GD.Convert_ProposalDataToPlayerFacility(data.proposal));
            yield break;
        }
        GD.SetBlockAllUI(false);
        if (data.type == "quest" && actor != null)
            yield return QuestProcess(actor.WorldCharData.UnitIndex);
    }

    private static IEnumerator coDelay()
    {
        yield return Wait.Seconds(ProposalDelay);
    }

    /// <summary>Opens the unit's own quests. While they are locked or used up, the proposal leads nowhere.</summary>
    private static IEnumerator QuestProcess(int unit_id)
    {
        if (!TutorialDataProcess.IsPending)
        {
            if (ContentsDataProcess.Instance.CheckLockContent(ContentType.unit_quest) > 0)
                yield break;
            if (Quests.UnitQuestList.Count == 0)
                yield return TransparentLoading.ProcessAsync(true, Api.coQuestGetQuestList(QuestType.unit));
            if (!Quests.GetUnitQuestAvailable(unit_id))
                yield break;
        }
        GD.SetQuestMenuString(1, unit_id, 1, 0);
        Screens.Set(ScreenState.QuestAreaSelect);
    }
}
