/*
 * Fills up to four slots with the icons of walking units whose icon state is request or adv, in
 * the order WorldActorList holds them. Layout builds the slots hidden and stores their nodes in
 * the arrays, so it has to run before Set. Set gives the old icons back to the pool, borrows new
 * ones and picks a balloon for each. A tap lands in cbSelect, which looks the unit up again and
 * hands it to the home screen.
 */
namespace Orrisfall.Game;

/// <summary>A row of the walking units that have something to say. A tap on one counts as a tap on the unit.</summary>
public sealed class UIMypageUnit : View
{
    private const int Slots = 4;
    private const float IconScale = 0.65f;

    private readonly SceneObject[] m_goUnit = new SceneObject[Slots];
    private readonly SceneObject[] m_goIconSlot = new SceneObject[Slots];
    private readonly Sprite[] m_sprIcon = new Sprite[Slots];
    private readonly List<CharIcon> m_scrChaIcon = [];

    public void Set()
    {
        setRelese();
        SetActive(true);
        var talking = WorldCharManager.Instance.WorldActorList.FindAll(actor =>
            actor.IconState is WorldActorIcon.request or WorldActorIcon.adv
        );
        // Each slot is visited, so that unused ones are hidden again: with two units talking,
        // slots 0 and 1 show and slots 2 and 3 do not. A fifth talker is left out.
        for (var slot = 0; slot < Slots; slot++)
        {
            m_goUnit[slot].SetActive(slot < talking.Count);
            if (slot >= talking.Count)
                continue;
            var icon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, m_goIconSlot[slot]);
            icon.Set(talking[slot].WorldCharData.CharData, cbSelect);
            icon.Object.LocalScale = new(IconScale);
            m_scrChaIcon.Add(icon);
            m_sprIcon[slot].SpriteName =
                talking[slot].IconState is WorldActorIcon.adv
                    ? "ui_ico_chara Balloon_01_talk"
                    : "ui_ico_chara Balloon_01_proposal";
        }
    }

    /// <summary>What the unit's icon would show in this row: a proposal when the home holds one of it.</summary>
    public static WorldActorIcon getState(int nUnitID) =>
        MyPageDataProcess.Instance.ProposalUnits.Exists(proposal => proposal.player_unit_id == nUnitID)
            ? WorldActorIcon.request
            : WorldActorIcon.none;

    /// <summary>
    /// The icons belong to UIPool and must go back before the list is cleared; otherwise another
    /// Set would lay new icons over the old ones.
    /// </summary>
    public void setRelese()
    {
        foreach (var icon in m_scrChaIcon)
            UIPool.Instance.Return(UIResPath.CharIcon, icon.Object);
        m_scrChaIcon.Clear();
    }

    protected override Node Layout() =>
        Kit.Row(
            Kit.Repeat(
                Slots,
                i =>
                    Kit.Stack(
                            Kit.Slot(out m_goIconSlot[i], 68),
                            Kit.Image(out m_sprIcon[i], "", 36).Pin(Anchor.TopRight, 12, 14)
                        )
                        .Hidden()
                        .Out(out m_goUnit[i])
            )
        );

    /// <summary>
    /// Goes by the unit's state at the tap, which may have changed since the row was filled.
    /// </summary>
    private static void cbSelect(UnitData unit)
    {
        var home = Screens.Get<MyPageScreen>();
        var actor = WorldCharManager.Instance.GetWorldActor(unit.Data.id);
        if (actor?.IconState is WorldActorIcon.request)
            home?.OnActorRequest(actor);
        else if (actor?.IconState is WorldActorIcon.fealty)
            home?.OnActorFealtyUp(actor);
    }
}
