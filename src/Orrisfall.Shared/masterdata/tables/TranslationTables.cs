/*
 * Declares the tables that hold translated texts, one table for each translated column. The shared
 * base row carries the id and the four language columns, and each derived row adds nothing but its
 * own type. That type is what a Translated attribute on a column names, so it links the column to
 * its table, and the list beside it holds the rows by int id. A text is found by taking the id of
 * the row that owns the column and looking it up in the matching list.
 */
namespace Orrisfall.Shared;

/// <summary>The translations of one text column of the row with the same id. The packer writes these tables.</summary>
public abstract class TranslationRow : BaseTableRow
{
    /// <summary>
    /// The id of the row whose text this is, not a number of its own. Two tables can therefore use
    /// the same id for unrelated texts.
    /// </summary>
    public int id;
    public string str_ja = "";
    public string str_kr = "";
    public string str_en = "";
    public string str_cn = "";
}

/// <summary>
/// Translates master_unitRow.name_ja. The body is empty because only the distinct type matters: it
/// keeps names apart from the voice and introduction texts, which share the same unit ids.
/// </summary>
public sealed class string_master_unit_nameRow : TranslationRow;

public sealed class string_master_unit_nameList : TableList<int, string_master_unit_nameRow>;

/// <summary>
/// Translates master_unitRow.character_voice.
/// </summary>
public sealed class string_master_unit_cvRow : TranslationRow;

public sealed class string_master_unit_cvList : TableList<int, string_master_unit_cvRow>;

public sealed class string_master_unit_introRow : TranslationRow;

public sealed class string_master_unit_introList : TableList<int, string_master_unit_introRow>;

/// <summary>
/// Translates master_skillRow.name_ja; the skill's description column has no such link.
/// </summary>
public sealed class string_master_skill_nameRow : TranslationRow;

public sealed class string_master_skill_nameList : TableList<int, string_master_skill_nameRow>;

/// <summary>
/// Translates skill_effectRow.name_ja, a format text with {0} for the value and {1} for the
/// duration. A translation that drops a placeholder shows no number there.
/// </summary>
public sealed class string_skill_effect_nameRow : TranslationRow;

public sealed class string_skill_effect_nameList : TableList<int, string_skill_effect_nameRow>;

public sealed class string_master_unit_role_type_nameRow : TranslationRow;

public sealed class string_master_unit_role_type_nameList : TableList<int, string_master_unit_role_type_nameRow>;

public sealed class string_master_item_nameRow : TranslationRow;

public sealed class string_master_item_nameList : TableList<int, string_master_item_nameRow>;

public sealed class string_master_item_descRow : TranslationRow;

public sealed class string_master_item_descList : TableList<int, string_master_item_descRow>;

public sealed class string_master_equipment_nameRow : TranslationRow;

public sealed class string_master_equipment_nameList : TableList<int, string_master_equipment_nameRow>;

public sealed class string_master_equipment_effecttypeRow : TranslationRow;

public sealed class string_master_equipment_effecttypeList : TableList<int, string_master_equipment_effecttypeRow>;

public sealed class string_master_facility_nameRow : TranslationRow;

public sealed class string_master_facility_nameList : TableList<int, string_master_facility_nameRow>;

public sealed class string_master_facility_descRow : TranslationRow;

public sealed class string_master_facility_descList : TableList<int, string_master_facility_descRow>;

public sealed class string_master_unit_proposal_speakRow : TranslationRow;

public sealed class string_master_unit_proposal_speakList : TableList<int, string_master_unit_proposal_speakRow>;

/// <summary>
/// Translates server_errorRow.text. It goes by that row's id, not by error_code, which is the field
/// marked as key there, so a result code has to lead to its row first.
/// </summary>
public sealed class string_master_error_textRow : TranslationRow;

public sealed class string_master_error_textList : TableList<int, string_master_error_textRow>;

public sealed class string_master_content_descRow : TranslationRow;

public sealed class string_master_content_descList : TableList<int, string_master_content_descRow>;

/// <summary>
/// Translates vip_privilege_groupRow.name, in which P stands for a count and M for a mission.
/// </summary>
public sealed class string_vip_privilege_group_nameRow : TranslationRow;

public sealed class string_vip_privilege_group_nameList : TableList<int, string_vip_privilege_group_nameRow>;

public sealed class string_navi_textRow : TranslationRow;

public sealed class string_navi_textList : TableList<int, string_navi_textRow>;

/// <summary>
/// Translates master_vip_privilegeRow.description, so its id is that of the privilege, not of the
/// VIP level or the group.
/// </summary>
public sealed class string_master_vip_privilege_descRow : TranslationRow;

public sealed class string_master_vip_privilege_descList : TableList<int, string_master_vip_privilege_descRow>;

public sealed class string_master_special_shop_nameRow : TranslationRow;

public sealed class string_master_special_shop_nameList : TableList<int, string_master_special_shop_nameRow>;

public sealed class string_master_special_shop_item_pack_nameRow : TranslationRow;

public sealed class string_master_special_shop_item_pack_nameList
    : TableList<int, string_master_special_shop_item_pack_nameRow>;

/// <summary>
/// Translates the pack column spelled descirption. Names and descriptions of packs share ids but
/// sit in separate tables.
/// </summary>
public sealed class string_master_special_shop_item_pack_descRow : TranslationRow;

public sealed class string_master_special_shop_item_pack_descList
    : TableList<int, string_master_special_shop_item_pack_descRow>;

/// <summary>
/// Translates master_shopRow.name: the name of shop 5 is the row with id 5 here. Store tabs have
/// their own table, so tab 5 does not collide with it.
/// </summary>
public sealed class string_master_shop_nameRow : TranslationRow;

public sealed class string_master_shop_nameList : TableList<int, string_master_shop_nameRow>;

public sealed class string_master_quest_summaryRow : TranslationRow;

public sealed class string_master_quest_summaryList : TableList<int, string_master_quest_summaryRow>;

public sealed class string_master_quest_nameRow : TranslationRow;

public sealed class string_master_quest_nameList : TableList<int, string_master_quest_nameRow>;

public sealed class string_master_quest_limitedtypeRow : TranslationRow;

public sealed class string_master_quest_limitedtypeList : TableList<int, string_master_quest_limitedtypeRow>;

public sealed class string_master_party_edit_rule_nameRow : TranslationRow;

public sealed class string_master_party_edit_rule_nameList : TableList<int, string_master_party_edit_rule_nameRow>;

/// <summary>
/// Translates master_missionRow.description, and so also covers login bonuses and point rewards,
/// which are missions too.
/// </summary>
public sealed class string_master_mission_descRow : TranslationRow;

public sealed class string_master_mission_descList : TableList<int, string_master_mission_descRow>;

public sealed class string_master_gacha_titleRow : TranslationRow;

public sealed class string_master_gacha_titleList : TableList<int, string_master_gacha_titleRow>;

public sealed class string_master_gacha_textRow : TranslationRow;

public sealed class string_master_gacha_textList : TableList<int, string_master_gacha_textRow>;

public sealed class string_master_gacha_balloonRow : TranslationRow;

public sealed class string_master_gacha_balloonList : TableList<int, string_master_gacha_balloonRow>;

public sealed class string_master_zizireru_limited_descRow : TranslationRow;

public sealed class string_master_zizireru_limited_descList : TableList<int, string_master_zizireru_limited_descRow>;

public sealed class string_chapter_titleRow : TranslationRow;

public sealed class string_chapter_titleList : TableList<int, string_chapter_titleRow>;

public sealed class string_chapter_summaryRow : TranslationRow;

public sealed class string_chapter_summaryList : TableList<int, string_chapter_summaryRow>;
