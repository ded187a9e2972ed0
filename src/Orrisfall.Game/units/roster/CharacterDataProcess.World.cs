/*
 * Picks the units shown in the home world, up to the home's MaxUnit. ArrangeForWorldInfo refills
 * one shared list, which GetArrangeWorldActor hands out without a new draw, so a list obtained
 * earlier changes with the next arrangement.
 */
namespace Orrisfall.Game;

public sealed partial class CharacterDataProcess
{
    private readonly List<WorldCharData> arrangedWorldCharList = [];

    private bool IsWorldFull => arrangedWorldCharList.Count >= MyPageDataProcess.Instance.MaxUnit;

    public List<WorldCharData> GetArrangeWorldActor() => arrangedWorldCharList;

    /// <summary>Chooses who walks about the home: units with a proposal, then those awaiting inspection, then any.</summary>
    public List<WorldCharData> ArrangeForWorldInfo()
    {
        var home = MyPageDataProcess.Instance;
        var proposing = home.ProposalUnits.ConvertAll(proposal => proposal.player_unit_id);
        var inspected = home.InspectionUnits.ConvertAll(unit => unit.id);

        arrangedWorldCharList.Clear();
        Place(proposing, WorldActorIcon.request);
        Place(inspected, WorldActorIcon.fealty);

        var others = new List<UnitData>();
        foreach (var (_, unit) in GCFreeDictionaryIterator.GCFreeIterator(CharList))
            if (!proposing.Contains(unit.Data.id) && !inspected.Contains(unit.Data.id))
                others.Add(unit);
        // Random draws without repeats fill the room that is left: with a limit of 5 and 3 units
        // placed, 2 are drawn, or fewer if the others run out.
        while (others.Count > 0 && !IsWorldFull)
        {
            var unit = Rand.Pick(others);
            arrangedWorldCharList.Add(new WorldCharData(WorldActorIcon.none, unit));
            others.Remove(unit);
        }
        return arrangedWorldCharList;
    }

    private void Place(List<int> playerUnitIds, WorldActorIcon state)
    {
        foreach (var id in playerUnitIds)
        {
            if (IsWorldFull || CharList.Count == 0)
                return;
            // An id that finds no unit is logged and takes up no room. A unit in both lists is
            // placed once and keeps the icon of the earlier call, request.
            if (GetUnitData(id) is not { } unit)
                Log.Info($"Not Found PlayerUnit:{id}");
            else if (!arrangedWorldCharList.Exists(placed => placed.CharData == unit))
                arrangedWorldCharList.Add(new WorldCharData(state, unit));
        }
    }
}
