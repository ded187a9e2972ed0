namespace Orrisfall.Game;

/// <summary>Puts the picture of an item, unit, accessory or skill on a sprite, loading its atlas if need be.</summary>
public static class ItemIconManager
{
    private const string SkillAtlas = "Ico_Skill01_Atlas";
    private const int ItemWithTheCommonAtlas = 1;

    public static void SetItemIcon(Sprite sprite, int iconIndex) => Start(SetItemIconAsync(sprite, iconIndex));

    public static void SetCharIcon(Sprite sprite, int iconIndex, bool isMakePixelPerfect = false) =>
        Start(SetCharIconAsync(sprite, iconIndex, isMakePixelPerfect));

    public static void SetIcon(Sprite sprite, string atlasName, string spriteName, bool isMakePixelPerfect = false) =>
        Start(SetIconAsync(sprite, atlasName, spriteName, isMakePixelPerfect));

    public static IEnumerator SetItemIconAsync(Sprite sprite, int iconIndex, bool isMakePixelPerfect = false)
    {
        var row = Tables.item_iconList.GetRow(iconIndex);
        return SetIconAsync(sprite, row?.atlas_name, row?.icon_name, isMakePixelPerfect);
    }

    /// <summary>For a reward that is no item, such as player experience.</summary>
    public static IEnumerator SetEtcItemIconAsync(Sprite sprite, string spriteName, bool isMakePixelPerfect = false) =>
        SetIconAsync(
            sprite,
            Tables.item_iconList.GetRow(ItemWithTheCommonAtlas)?.atlas_name,
            spriteName,
            isMakePixelPerfect
        );

    public static IEnumerator SetCharIconAsync(Sprite sprite, int iconIndex, bool isMakePixelPerfect = false)
    {
        var row = Tables.unit_iconList.GetRow(iconIndex);
        return SetIconAsync(sprite, row?.atlas_name, row?.icon_name, isMakePixelPerfect);
    }

    public static IEnumerator SetEquipmentIconAsync(Sprite sprite, int iconIndex, bool isMakePixelPerfect = false)
    {
        var row = Tables.equipment_iconList.GetRow(iconIndex);
        return SetIconAsync(sprite, row?.atlas_name, row?.icon_name, isMakePixelPerfect);
    }

    public static IEnumerator SetSkillIconAsync(Sprite sprite, int iconIndex, bool isMakePixelPerfect = false) =>
        SetIconAsync(sprite, SkillAtlas, Tables.skillList.GetRow(iconIndex)?.icon, isMakePixelPerfect);

    /// <summary>
    /// The sprite takes its name at once and finds the picture when the atlas is registered. So an atlas that arrives
    /// late cannot put an old picture on a sprite that has been reused meanwhile.
    /// </summary>
    public static IEnumerator SetIconAsync(
        Sprite sprite,
        string? atlasName,
        string? spriteName,
        bool isMakePixelPerfect = false
    )
    {
        var name = atlasName == null ? "" : spriteName ?? "";
        sprite.SpriteName = name;
        if (name == "")
            yield break;

        sprite.SetActive(true);
        if (!Atlases.Has(name))
            yield return ResourceManager.Instance.LoadAssetAsync<Atlas>($"Icon/{atlasName}/Atlas.prefab", Register);
        if (!sprite.IsAlive() || sprite.SpriteName != name)
            yield break;
        if (!Atlases.Has(name))
            sprite.SpriteName = "";
        else if (isMakePixelPerfect)
            sprite.UseNativeSize();
    }

    /// <summary>Runs a load without waiting for it, on an owner that outlives any hidden or pooled icon.</summary>
    internal static void Start(IEnumerator load) => ResourceManager.Instance.StartRoutine(load);

    private static void Register(Atlas? atlas)
    {
        if (atlas != null)
            Atlases.Register(atlas);
    }
}
