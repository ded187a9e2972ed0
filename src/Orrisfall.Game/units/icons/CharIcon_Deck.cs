namespace Orrisfall.Game;

/// <summary>A deck slot: a unit's icon with its accessory slots beneath.</summary>
[Template(UIResPath.CharIcon_Deck)]
public sealed class CharIcon_Deck : View
{
    private SceneObject tsm_CharIcon = null!;

    /// <summary>One for each accessory slot: empty, worn or mastered.</summary>
    private readonly IReadOnlyList<UIStateToggle> toggleEquip;

    /// <summary>The accessory row.</summary>
    private SceneObject goEquipRoot = null!;

    private Action<int>? cbEquipmentMaster;

    public CharIcon? Icon { get; private set; }

    /// <summary>The unit icon's object, taken from the pool.</summary>
    public SceneObject? goCharIcon => Icon?.Object;

    public PlayerUnit? Data { get; private set; }

    internal AccessoryPips Pips { get; } = new();

    /// <summary>The row of dots fills the slots' toggles.</summary>
    public CharIcon_Deck() => toggleEquip = Pips.Toggles;

    /// <summary>Another player's unit, or one missing from the roster, is shown from its record, without accessories.</summary>
    public void Set(PlayerUnit? data, Action<UnitData>? cb, bool isEquip)
    {
        // The icon held before goes back first: a second one would stand in the slot beside it and never return to
        // the pool. An emptied slot shows no unit and no accessories of the one before.
        Release();
        Data = data;
        goEquipRoot.SetActive(data != null && isEquip);
        if (data == null)
            return;

        var own = data.player_id == Account.UserID ? Roster.GetUnitData(data.id) : null;
        var unit = own ?? new UnitData(data);
        Icon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, tsm_CharIcon);
        Icon.Set(unit, cb);
        Pips.Show(unit.EquipmentList);
    }

    /// <param name="mAction">Given the player unit id, once, when the unit wears a mastered accessory.</param>
    public void SetBattleResultNew(PlayerUnit? mPlayerUnit, Action<int>? mAction)
    {
        cbEquipmentMaster = mAction;
        Set(mPlayerUnit, null, isEquip: true);
        if (mPlayerUnit != null && toggleEquip.Any(slot => slot.StateNum == (int)AccessoryPips.State.Mastered))
            cbEquipmentMaster?.Invoke(mPlayerUnit.id);
    }

    public void Release()
    {
        UIPool.Instance.Return(UIResPath.CharIcon, Icon?.Object);
        Icon = null;
    }

    public void SetSelect(bool value) => Icon?.SetSelect(value);

    public void SetNotAllow(bool value) => Icon?.SetNotAllow(value);

    public void SetForceJoin(bool value) => Icon?.SetForceJoin(value);

    protected override Node Layout() =>
        Kit.Column(
                Kit.Slot(out tsm_CharIcon, IconLook.Size),
                Pips.Row.Pin(Anchor.Bottom, 0, -27).Hidden().Out(out goEquipRoot)
            )
            .Size(IconLook.Size);
}
