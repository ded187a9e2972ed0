namespace Orrisfall.Game;

public static partial class GlobalUtils
{
    /// <summary>The unit's player unit id when an accessory could be put on it, else 0.</summary>
    public static int IsBadge_Equipment(UnitData _cUnit) =>
        EquipmentDataProcess.Instance.CheckAvailableEquip(_cUnit, [], []) ? _cUnit.Data.id : 0;

    public static bool isNextGradeUpCheck(int _nGradeId) => Tables.gradeList.GetRow(_nGradeId) != null;
}
