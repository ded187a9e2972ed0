namespace Orrisfall.Game;

/// <summary>Everything that a gacha can give, with the ratios that the server reported.</summary>
[Popup(PopupType.GachaProbability)]
public sealed class UIPopup_GachaProbability : DialogPopup
{
    private const int Columns = 4;
    private const float ListWidth = 528;
    private const float TitleHeight = 52;
    private const float LineHeight = 176;
    private const float AccessoryLineHeight = 244;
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
    private GachaResult ratios = new();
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
        ratios = fetched;
        var name = Screens.objMenuSend is null ? "" : Tables.gachaList.GetRow(nGachaId)?.title + " ";
        m_labelTitle.Text = name + Text("word_offer_ratio");
        m_toggleMenu[0].Value = true;
        setMenu(MenuType.Unit);
    }

    public override void OnExit() => Clear();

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

    private void setMenu(MenuType menu)
    {
        Clear();
        if (menu == MenuType.Unit)
            AddUnits();
        else if (menu == MenuType.Equip)
            AddAccessories();
        else
            AddItems(menu);

        m_labelEmpty.SetActive(shown.Count == 0);
        m_goItemRoot.Require<Widget>().Height = height;
        foreach (var (_, entry, place) in shown)
            entry.LocalPosition = new(place.X, height / 2 - place.Y, 0);
        Reflow.Now(Object);
        m_scrollView.JumpTo(0);
    }

    private void AddUnits()
    {
        var offered = ratios
            .unit.Where(unit => unit.provision > 0)
            .OrderBy(unit => unit.is_fixed_item)
            .ThenByDescending(unit => unit.grade)
            .ThenBy(unit => unit.unit_id);
        foreach (var peers in offered.GroupBy(unit => (unit.grade, IsGuaranteed: unit.is_fixed_item == 1)))
        {
            AddTitle(MenuType.Unit, peers.Key.grade, peers.Key.IsGuaranteed);
            AddLines(peers, LineHeight, (row, unit) => row.Set(unit));
        }
    }

    private void AddItems(MenuType menu)
    {
        var offered = ratios
            .item.Where(item =>
                item.provision > 0
                && Tables.itemList.GetRow(item.item_id) is { } row
                && row.category == nameof(Item_Category.soul_fragment) == (menu == MenuType.Soul)
            )
            .OrderBy(item => item.item_id)
            .ToList();
        if (offered.Count == 0)
            return;
        AddTitle(menu);
        AddLines(offered, LineHeight, (row, item) => row.Set(item));
    }

    private void AddAccessories()
    {
        var byRarity =
            from accessory in ratios.equipment
            let row = Tables.equipmentList.GetRow(accessory.equipment_id)
            where row is not null && accessory.provision > 0
            orderby row.rarity descending, row.id
            group accessory by row.rarity;
        foreach (var rarity in byRarity)
            AddLines(rarity, AccessoryLineHeight, (row, accessory) => row.Set(accessory));
    }

    private void AddTitle(MenuType menu, int grade = 0, bool isGuaranteed = false)
    {
        Take<UIScr_GachaProbabilityItemTitle>(UIScr_GachaProbabilityItemTitle.Path, new(ListWidth, TitleHeight), x: 0)
            .Set(menu, grade, isGuaranteed);
        height += TitleHeight;
    }

    private void AddLines<T>(IEnumerable<T> entries, float lineHeight, Action<UIScr_GachaProbabilityItem, T> fill)
    {
        var cell = new Vector2(ListWidth / Columns, lineHeight);
        foreach (var line in entries.Chunk(Columns))
        {
            foreach (var (column, entry) in line.Index())
                fill(
                    Take<UIScr_GachaProbabilityItem>(
                        UIScr_GachaProbabilityItem.Path,
                        cell,
                        (column + 0.5f) * cell.X - ListWidth / 2
                    ),
                    entry
                );
            height += lineHeight;
        }
    }

    private T Take<T>(string path, Vector2 size, float x)
        where T : View
    {
        var view = UIPool.Instance.Get<T>(path, m_goItemRoot);
        view.Object.Require<Widget>().Size = size;
        shown.Add((path, view.Object, new(x, height + size.Y / 2)));
        return view;
    }

    private void Clear()
    {
        shown.ForEach(entry => UIPool.Instance.Return(entry.Path, entry.Object));
        shown.Clear();
        height = 0;
    }
}
