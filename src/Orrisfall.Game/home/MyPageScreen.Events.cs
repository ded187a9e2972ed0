namespace Orrisfall.Game;

// The continent's events: the castle is repaired, or new ground opens. One visit plays at most one.
public sealed partial class MyPageScreen
{
    private const string CastleEffectPath = "Effect/Facility/ef_Demon_Castle_recover.prefab";

    private (ContinentEvent Kind, continentRow Row)? myPageEvent;
    private TestFacilityEffect? eventEffect;

    private enum ContinentEvent
    {
        CastleRepair,
        GroundExtension,
    }

    private static void Play(string sound) => SoundManager.Instance.Play(sound);

    private void ChooseEvent(continentRow? openingGround)
    {
        if (openingGround?.id > HomeMark.Ground.Shown)
            myPageEvent = (ContinentEvent.GroundExtension, openingGround);
        else if (Home.ClearContinentByLevel is [.., { id: > 1 } reached] && reached.id > HomeMark.Castle.Shown)
            myPageEvent = (ContinentEvent.CastleRepair, reached);
        else
            myPageEvent = null;
    }

    private IEnumerator coMyPageEventLoading()
    {
        if (myPageEvent is not var (kind, row))
            yield break;
        yield return Take(
            kind is ContinentEvent.CastleRepair ? CastleEffectPath : row.area_open_effect,
            effect => eventEffect = effect.GetOrAdd<TestFacilityEffect>()
        );
        if (kind is ContinentEvent.CastleRepair)
            eventEffect?.SetCastle(CastleObj!);
    }

    private IEnumerator coPlayContinentEvent()
    {
        if (myPageEvent is not var (kind, row))
            yield break;
        // An effect that did not arrive leaves the event without its show, but the rest of it still plays and is marked.
        var effect = eventEffect;
        UIMainRoot.Instance?.VisiblePanel(UIRootType.Base, false);
        try
        {
            yield return kind is ContinentEvent.CastleRepair ? coRepairCastle(row) : coExtendGround(row, effect);
        }
        finally
        {
            UIMainRoot.Instance?.VisiblePanel(UIRootType.Base, true);
        }
    }

    private IEnumerator coRepairCastle(continentRow row)
    {
        SoundManager.Instance.StopBGM();
        Play("devel_castle_magic_circle");
        yield return Wait.Seconds(1);
        var step = Tables.continentList.Rows.TakeWhile(each => each != row).Count();
        Popups.ShowPopup<UIPopup_RepairCastle>(PopupType.RepairCastle)?.Set(step);
        yield return Wait.Seconds(2);
        Play("devel_castle_white_out");
        yield return Wait.Seconds(3);

        ReturnEffect();
        Play("devel_castle_mysterious_01");
        WorldCamera.SetTargetPosition(new(0, 0, -32.723274f));
        WorldCamera.SetTargetScale(new(1, 0, 2));
        WorldCamera.SetWhiteIn(true);
        HomeMark.Castle.Shown = row.id;
        yield return Wait.Seconds(1);
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator coExtendGround(continentRow row, TestFacilityEffect? effect)
    {
        Play("field_open_magic_circle_01");
        var (cover, stand) = (MyPageObj!.Find(row.remove_object_name), MyPageObj.Find(row.camera_position));
        // The opening is built about its own origin, one for every district, so it is set down on the brambles it
        // clears; left where the pool keeps it, it would play in the middle of the town, away from the new ground.
        if (cover != null && effect != null)
            effect.Object.Position = cover.Position;
        // A row may name a stand whose cover is already gone; the effect is still set up on the stand.
        if ((stand ?? cover) is { } target)
            effect?.SetGround(target, row.remove_object_name);
        effect?.SetEffectDummyObject(true);
        Popups.ShowPopup<UIPopup_ExtendGround>(PopupType.ExtendLand)?.Set();
        cover?.SetActive(false);
        yield return Wait.Seconds(3);
        effect?.SetEffectDummyObject(false);
        Play("field_open_magic_circle_02");
        yield return Wait.Seconds(2);
        Play("field_open_white_out");
        yield return Wait.Seconds(1);

        if (stand != null)
        {
            WorldCamera.SetTargetPosition(stand.Position);
            WorldCamera.SetTargetScale(new(0.2f));
        }
        effect?.ResetGround();
        ReturnEffect();
        Play("field_open_mysterious_01");
        WorldCamera.SetWhiteIn(true);
        HomeMark.Ground.Shown = row.id;
        yield return Wait.Seconds(0.5f);
    }

    private void ReturnEffect()
    {
        InstanceManager.Instance.Return(eventEffect?.Object);
        eventEffect = null;
    }
}
