namespace Orrisfall.Game;

/// <summary>Everything that a gacha can give, with the ratios that the server reported.</summary>
[Popup(PopupType.GachaProbability)]
public sealed class UIPopup_GachaProbability : DialogPopup
{
    private const int Columns = 5;
    private const float ListWidth = 528;

    // The list's own measures, in units that are narrowed across to fit the dialog and kept as they are down it.
    private const float ColumnPitch = 235;
    private const float TitleX = 40;
    private const float GroupPitch = 270;
    private const float LinePitch = 200;
    private const float AccessoryLinePitch = 230;

    /// <summary>The part of a group above its first line, where its title goes.</summary>
    private const float TitleBand = GroupPitch - LinePitch;
    private const float Across = ListWidth / (Columns * ColumnPitch);

    private static readonly string[] MenuKeys =
    [
        "word_unit",
        "word_soul_fragment",
        "word_item",
        "stat_equipment_value",
    ];

    private readonly Toggle[] m_toggleMenu = new Toggle[MenuKeys.Length];

    /// <summary>The pooled titles and rows on show, each with the place of its centre from the top of the list.</summary>
    private readonly List<(string Path, SceneObject Object, Vector2 Place)> shown = [];
    private Label m_labelTitle = null!,
        m_labelEmpty = null!;
    private ScrollView m_scrollView = null!;
    private SceneObject m_goItemRoot = null!;
    private List<GachaUnit> m_listUnitData = [];
    private List<GachaItem> m_listSoultData = [],
        m_listItemData = [];
    private List<GachaEquipment> m_listEquip = [];
    private float height;

    public enum MenuType : byte
    {
        Unit,
        Soul,
        Item,
        Equip,
    }

    public void Set(int nGachaId)
    {
        if (GachaDataProcess.Instance.getData(nGachaId) is not { } fetched)
        {
            Log.Info($"The ratios of gacha {nGachaId} have not been fetched.");
            ClosePopup();
            return;
        }
        var name = Screens.objMenuSend is null ? "" : Tables.gachaList.GetRow(nGachaId)?.title + " ";
        m_labelTitle.Text = name + Text("word_offer_ratio");
        m_listUnitData = [.. fetched.unit.OrderByDescending(unit => unit.grade).ThenBy(unit => unit.unit_id)];
        var items = fetched
            .item.Where(item => Tables.itemList.GetRow(item.item_id) != null)
            .OrderBy(item => item.item_id);
        m_listSoultData = [.. items.Where(IsSoulFragment)];
        m_listItemData = [.. items.Where(item => !IsSoulFragment(item))];
        foreach (var accessory in fetched.equipment)
            accessory.rarity = Tables.equipmentList.GetRow(accessory.equipment_id)?.rarity ?? accessory.rarity;
        m_listEquip = [.. fetched.equipment.OrderByDescending(item => item.rarity).ThenBy(item => item.equipment_id)];
        m_toggleMenu[0].Value = true;
        setMenu(MenuType.Unit);
    }

    public override void OnExit()
    {
        Clear();
        (m_listUnitData, m_listSoultData, m_listItemData, m_listEquip) = ([], [], [], []);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out m_labelTitle,
            out btnClose,
            Kit.Tabs(Kit.Repeat(MenuKeys.Length, menu => Kit.Tab(out m_toggleMenu[menu], MenuKeys[menu]))),
            Kit.Scroll(out m_scrollView, Kit.Slot(out m_goItemRoot, ListWidth))
                .Height(660)
                .With(Kit.EmptyNotice(out m_labelEmpty, "label_empty_summon")),
            Kit.Text("label_tab_icon_gacha", TextStyle.Caption)
        );

    protected override void Bind()
    {
        foreach (var (menu, toggle) in m_toggleMenu.Index())
            toggle.SetEventOnClick(() => setMenu((MenuType)menu));
    }

    private static bool IsSoulFragment(GachaItem item) =>
        Tables.itemList.GetRow(item.item_id)?.category == nameof(Item_Category.soul_fragment);

    private void setMenu(MenuType menu)
    {
        Clear();
        var isEmpty = menu switch
        {
            MenuType.Unit => m_listUnitData.Count == 0,
            MenuType.Soul => m_listSoultData.Count == 0,
            MenuType.Item => m_listItemData.Count == 0,
            _ => m_listEquip.Count == 0,
        };
        // Every menu sets the label, a list with entries hiding it: else the label of an empty menu shown before would
        // stay over the rows.
        m_labelEmpty.SetActive(isEmpty);
        // An empty list of items leaves even the scroll position as it was.
        if (isEmpty && menu is MenuType.Soul or MenuType.Item)
            return;
        if (menu == MenuType.Unit)
            AddUnits();
        else if (menu == MenuType.Equip)
            AddAccessories();
        else
            AddItems(menu, menu == MenuType.Soul ? m_listSoultData : m_listItemData);

        m_goItemRoot.Require<Widget>().Height = height;
        foreach (var (_, entry, place) in shown)
            entry.LocalPosition = new(place.X, height / 2 - place.Y, 0);
        Reflow.Now(Object);
        m_scrollView.JumpTo(0);
    }

    /// <summary>A group with a title for each grade, in the order of the list; only units with a chance show.</summary>
    private void AddUnits()
    {
        var lines = new Lines(this, LinePitch, TitleBand);
        foreach (var unit in m_listUnitData.Where(unit => unit.provision > 0))
        {
            if (lines.Opens(unit.grade))
                AddTitle(MenuType.Unit, unit.grade, lines.GroupTop);
            lines.Take().Set(unit);
        }
    }

    private void AddItems(MenuType menu, List<GachaItem> items)
    {
        AddTitle(menu, 0, top: 0);
        var lines = new Lines(this, LinePitch, TitleBand);
        foreach (var item in items.Where(item => item.item_id != 0 && item.provision > 0))
            lines.Take().Set(item);
    }

    /// <summary>A group for each rarity, with no titles. Accessories that the tables do not know are left out.</summary>
    private void AddAccessories()
    {
        var lines = new Lines(this, AccessoryLinePitch, titleBand: 0);
        foreach (var accessory in m_listEquip.Where(item => item.equipment_id != 0 && item.provision > 0))
        {
            // Its name and range come from its row; without one there is nothing to show.
            if (Tables.equipmentList.GetRow(accessory.equipment_id) is null)
                continue;
            lines.Opens(accessory.rarity);
            lines.Take().Set(accessory);
        }
    }

    private void AddTitle(MenuType menu, int grade, float top)
    {
        var size = new Vector2(ListWidth - TitleX * Across, TitleBand);
        Take<UIScr_GachaProbabilityItemTitle>(UIScr_GachaProbabilityItemTitle.Path, size, TitleX * Across, top)
            .Set(menu, grade);
    }

    private T Take<T>(string path, Vector2 size, float left, float top)
        where T : View
    {
        var view = UIPool.Instance.Get<T>(path, m_goItemRoot);
        view.Object.Require<Widget>().Size = size;
        shown.Add((path, view.Object, new(left + size.X / 2 - ListWidth / 2, top + size.Y / 2)));
        height = Math.Max(height, top + size.Y);
        return view;
    }

    /// <summary>
    /// Places entries five to a line. A group starts a whole group's distance below the one before it, plus the
    /// lines that have broken since the list began.
    /// </summary>
    private sealed class Lines(UIPopup_GachaProbability popup, float linePitch, float titleBand)
    {
        private int key;
        private int groups;
        private int column;
        private float breaks;
        private float lineTop;

        /// <summary>The top of the group last opened.</summary>
        public float GroupTop { get; private set; }

        /// <summary>Opens a group when the key differs from the previous entry's; the first key compared is 0.</summary>
        public bool Opens(int entryKey)
        {
            if (entryKey == key)
                return false;
            key = entryKey;
            GroupTop = lineTop = GroupPitch * groups++ + breaks;
            column = 0;
            return true;
        }

        public UIScr_GachaProbabilityItem Take()
        {
            if (column == Columns)
            {
                (column, breaks, lineTop) = (0, breaks + linePitch, lineTop + linePitch);
            }
            var size = new Vector2(ColumnPitch * Across, linePitch);
            return popup.Take<UIScr_GachaProbabilityItem>(
                UIScr_GachaProbabilityItem.Path,
                size,
                column++ * size.X,
                titleBand + lineTop
            );
        }
    }

    private void Clear()
    {
        shown.ForEach(entry => UIPool.Instance.Return(entry.Path, entry.Object));
        shown.Clear();
        height = 0;
    }
}
