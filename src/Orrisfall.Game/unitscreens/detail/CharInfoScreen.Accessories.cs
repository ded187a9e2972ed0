/*
 * Draws the accessories that a unit wears and starts the requests that change them.
 * DrawAccessoryPane sets both locks at once, then runs coSetEquipmentList, which fetches the worn
 * links before it fills the icons. A pressed icon leads to the accessory screen, while the two
 * buttons' handlers pass the whole unit to EquipmentDataProcess and refresh the roster's powers
 * from its callbacks.
 */
namespace Orrisfall.Game;

// The accessory pane: the six slots, and filling or emptying them all at once.
public sealed partial class CharInfoScreen
{
    /// <summary>
    /// Used to hide the pointer, to test the tutorial's current state and to advance it, so it must
    /// stay equal to the name the tutorial itself uses for this point.
    /// </summary>
    private const string AutoEquipPoint = "equip_point_01_03";

    /// <summary>
    /// The slot number is the index here, in goSlotUnlocks and in Unit.EquipmentList alike.
    /// </summary>
    private readonly EquipItemIcon[] iconSlots = new EquipItemIcon[UnitData.MaxEquipSlot];
    private readonly SceneObject[] goSlotUnlocks = new SceneObject[UnitData.MaxEquipSlot];
    private readonly ContentLock lockAutoEquip = new(),
        lockRelease = new();
    private Button btnAutoEquip = null!,
        btnReleaseAll = null!;
    private SceneObject goEquipPossible = null!;

    private Node AccessoryPane() =>
        Kit.Column(
                Kit.Heading("label_equipment"),
                Kit.Row(
                        Kit.Grid(3, Kit.Repeat(UnitData.MaxEquipSlot, AccessorySlot)).Gap(10).Margin(top: 18),
                        Kit.Column(
                                Kit.Text("label_equipment_tip", TextStyle.Note),
                                MainButton(out btnAutoEquip, "word_recommend_equip", out goEquipPossible, lockAutoEquip)
                                    .Flag(TutorialFlag.AutoEquip),
                                Kit.SecondaryButton(out btnReleaseAll, "label_release_all")
                                    .Width(ActionWidth)
                                    .With(lockRelease.Cover)
                            )
                            .Middle()
                            .Grow()
                    )
                    .Gap(16)
                    .Grow()
            )
            .Gap(8);

    private Node AccessorySlot(int slot) =>
        Kit.Part(out iconSlots[slot])
            .Size(IconLook.Size)
            .With(
                Kit.Stack(Kit.Rays(190).At(0, 0), Kit.Image(Icon.Unlock, 64).At(0, 0).PopIn())
                    .Fill()
                    .Hidden()
                    .Out(out goSlotUnlocks[slot])
            );

    private void DrawAccessoryPane()
    {
        lockAutoEquip.ShowFor(ContentType.unit_equipment, OneLineLock);
        lockRelease.ShowFor(ContentType.unit_equipment, OneLineLock);
        Block(coSetEquipmentList());
    }

    private IEnumerator coSetEquipmentList()
    {
        yield return Api.coUnitGetPlayerUnitEquipList($"{Unit.Data.id}", APIRequest.WornLinks);
        // The selection can be cleared while the request runs; the icons are then left as they
        // were, since the loop below reads the unit.
        if (selectedUnitData == null)
            yield break;
        // A slot opens at its level exactly: if opensAt is 20, a player at level 20 gets the
        // inventory look and one at 19 gets the lock with that level.
        foreach (var (slot, icon) in iconSlots.Index())
        {
            // Declared inside the loop so that each icon's callback keeps its own link; it is null
            // for an empty slot, which EventAcceInven accepts.
            var link = Unit.EquipmentList[slot];
            var opensAt = ContentsDataProcess.Instance.GetEquipmentLimitedLevel(slot);
            // A slot not yet opened still leads to the accessories, where only an opened slot takes one.
            icon.Set(link, _ => EventAcceInven(link));
            icon.SetLongTabCallback(GlobalUtils.cbTabEquipmentDetail);
            if (PlayerLevel >= opensAt)
                icon.setPlay(EquipItemIcon.ShowType.EquipInven);
            else
                icon.setLock(opensAt);
        }
    }

    private void EventAcceInven(PlayerUnitEquipment? link)
    {
        // Set before the change of screen, so that the unit's id and the link are in place when
        // the accessory screen opens.
        Screens.objSend = new EquipmentScreen.S_Data(Unit.Data.id, link);
        Screens.Set(ScreenState.AccEquip);
    }

    private void EventAcceEquip()
    {
        if (Tutorial.isEquipment)
            AddedTutorial.Equipment.HidePointer(AutoEquipPoint);
        Block(EquipmentDataProcess.Instance.CoAutoEquip(Unit, cbFinish: cbAcceEquipComplete));
    }

    private static void cbAcceEquipComplete()
    {
        Roster.RefreshPowers(sendAPI: true);
        if (!Tutorial.isEquipment)
            return;
        // Progress is reported whenever the equipment tutorial is on, but the tutorial advances
        // only if it stands at this point; otherwise a different step would be skipped.
        Block(Api.coTutorialSetProcess((int)TutorialDataProcess.AddPhase.equipment, 1));
        if (AddedTutorial.Equipment.CurrentState == AutoEquipPoint)
            AddedTutorial.Equipment.Advance(AutoEquipPoint);
    }

    private void EventReleaseEquipment() =>
        Block(EquipmentDataProcess.Instance.coAutoRelease(Unit, () => Roster.RefreshPowers(sendAPI: true)));
}
