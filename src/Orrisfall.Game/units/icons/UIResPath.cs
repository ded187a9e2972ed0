/*
 * Constants, because the Template attributes of the views take them as arguments, which must be
 * known at compile time. RewardIcon keeps the path it took an icon by and returns the icon under
 * that same path.
 */
namespace Orrisfall.Game;

/// <summary>The template paths of the pooled icons, which are also their keys in the pool.</summary>
public static partial class UIResPath
{
    public const string CharIcon = "UI/Prefab/Ico_CharaIcon";
    public const string CharIcon_Deck = "UI/Prefab/CharIcon_Deck";
    public const string CharIcon_BattleResult = "UI/Prefab/CharIcon_BattleResult";
    public const string CharMypageIcon = "UI/Prefab/Ico_CharaMypIcon";
    public const string ItemIcon = "UI/Prefab/Ico_ItemIcon";
    /// <summary>
    /// RewardIcon takes its EquipItemIcon by this path; EquipmentIcon, despite the similar name, is
    /// a different key.
    /// </summary>
    public const string EquipIcon = "UI/Prefab/Ico_EquipIcon";
    public const string EquipmentIcon = "UI/Prefab/EquipmentIcon";
    public const string EtcIcon = "UI/Prefab/Ico_EtcIcon";
    public const string SkillIcon = "UI/Prefab/Ico_SkillIcon";
    public const string RoleIcon = "UI/Prefab/RoleIcon";
    public const string RewardIcon = "UI/Prefab/RewardIcon";
}
