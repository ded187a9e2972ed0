/*
 * Gathers the resource names held in table cells and hands each to the shared Lint object,
 * together with the row it came from, so that a missing resource can be traced to its row. Check
 * runs one helper for each area of the game and then the sound list; the helpers share no state
 * and none needs another's result. Which Require method a column goes to decides what kind of
 * resource its text must name. Some names are not in the cell as such but are built first, as for
 * scenes, sounds and skill timelines.
 */
namespace Orrisfall.Dev;

/// <summary>Every sprite, model, picture, sound file, scene and script that a table names exists.</summary>
internal sealed class AssetRule : ILintRule
{
    public void Check(Lint lint)
    {
        CheckSprites(lint, lint.Tables);
        CheckUnits(lint, lint.Tables);
        CheckQuests(lint, lint.Tables);
        CheckHome(lint, lint.Tables);
        CheckBanners(lint, lint.Tables);
        lint.Each(lint.Tables.soundlist, GlobalUtils.GetBundleSoundPath, lint.RequireAsset);
    }

    private static void CheckSprites(Lint lint, MasterData tables)
    {
        // The icon lists name an atlas beside each icon, so they are walked by hand to pass it on
        // as the third argument.
        foreach (var row in tables.item_iconList.Rows)
            lint.RequireSprite(row.icon_name, Lint.Where(row), row.atlas_name);
        foreach (var row in tables.equipment_iconList.Rows)
            lint.RequireSprite(row.icon_name, Lint.Where(row), row.atlas_name);
        foreach (var row in tables.unit_iconList.Rows)
            lint.RequireSprite(row.icon_name, Lint.Where(row), row.atlas_name);

        // Narrows lint.RequireSprite to the two arguments that Each hands over, since a method
        // with an optional parameter cannot be passed as such a delegate directly. The atlas is
        // left at its default because these tables are not asked for one.
        void RequireSprite(string name, string? where) => lint.RequireSprite(name, where);
        lint.Each(tables.skillList, row => row.icon, RequireSprite);
        lint.Each(tables.skill_effectList, row => row.icon, RequireSprite);
        lint.Each(tables.enemyList, row => row.role_icon, RequireSprite);
        lint.Each(tables.stampList, row => row.file, RequireSprite);
    }

    private static void CheckUnits(Lint lint, MasterData tables)
    {
        lint.Each(tables.unitList, row => row.character_img, lint.RequireAsset);
        lint.Each(tables.unit_rscList, row => row.resource, lint.RequireAsset);
        lint.Each(tables.master_unit_class_upList, row => row.after_unit_rec, lint.RequireAsset);
        lint.Each(tables.unit_variation_rscList, row => row.texture, lint.RequireAsset);

        foreach (var unit in tables.unitList.Rows)
        {
            // The header is the part of the unit's resource before the first "@": "abc@def" gives
            // "abc", and a text without "@" is kept whole. A unit without a resource row gives
            // null, and Replace then just removes "{pr}".
            var header = tables.unit_rscList.GetRow(unit.id)?.resource.Split('@')[0];
            var mystiques = tables.unit_mystiqueDictionary.GetValueOrDefault(unit.id, []).Select(row => row.skill_id);
            int[] skills = [unit.normal_attack_skill_id, unit.mystery_skill_id, unit.sub_skill_id, .. mystiques];
            // An id for which GetRow gives null is dropped by OfType. A skill that several units
            // share is checked once for each of them, because the unit's header changes the path.
            foreach (var skill in skills.Select(tables.skillList.GetRow).OfType<master_skillRow>())
                lint.RequireAsset(skill.skill_resource.Replace("{pr}", header), Lint.Where(skill));
        }
    }

    private static void CheckQuests(Lint lint, MasterData tables)
    {
        // The scene name is both folder and file, so "a" becomes "Scenes/a/a".
        lint.Each(tables.waveList, row => $"Scenes/{row.scene_name}/{row.scene_name}", lint.RequireAsset);
        foreach (var quest in tables.questList.Rows)
        foreach (
            var script in new[]
            {
                quest.script_start,
                quest.script_end,
                quest.script_battle_before,
                quest.script_battle_after,
            }
        )
            lint.RequireScript(script, Lint.Where(quest));
    }

    private static void CheckHome(Lint lint, MasterData tables)
    {
        lint.Each(tables.continentList, row => row.area_open_effect, lint.RequireAsset);
        lint.Each(tables.continentList, row => row.shader_texture_name, lint.RequireAsset);
        lint.Each(tables.facility_variation_rscList, row => row.texture, lint.RequireAsset);
    }

    private static void CheckBanners(Lint lint, MasterData tables)
    {
        lint.Each(tables.questList, row => row.banner_side, lint.RequireBanner);
        lint.Each(tables.gachaList, row => row.tab_img, lint.RequireBanner);
        lint.Each(tables.gacha_imgList, row => row.main_img, lint.RequireBanner);
        lint.Each(tables.mypage_bannerList, row => row.img, lint.RequireBanner);
        lint.Each(tables.introductionList, row => row.img, lint.RequireBanner);
        // The value is read as a banner only on rows of type "image"; the other rows hand on an
        // empty name instead of their value.
        lint.Each(tables.basicdataList, row => row.type == "image" ? row.value : "", lint.RequireBanner);
        lint.Each(tables.questList, row => row.banner_top, lint.RequirePicture);
        lint.Each(tables.vipList, row => row.banner_img, lint.RequirePicture);
        lint.Each(tables.zizireru_limitedList, row => row.banner_img, lint.RequirePicture);
        lint.Each(tables.special_shopList, row => row.shop_banner, lint.RequirePicture);
        lint.Each(tables.special_shop_item_packList, row => row.icon, lint.RequirePicture);
    }
}
