using static Orrisfall.Game.UIPopup_GachaResult;

namespace Orrisfall.Game;

/// <summary>Lays a summon's contents out as closed buds and opens them. It also shows a single unit in 3D.</summary>
[Template(Path)]
public sealed partial class GachaResultProcess : View
{
    public const string Path = "UI/Etc/GachaUI3D";

    private const int RareGrade = 3;
    private const float OpenInterval = 0.3f;
    private const float SkipInterval = 0.02f;

    /// <summary>How long a duplicate shows as its unit before it turns into fragments.</summary>
    private const float ChangeDelay = 1;

    private readonly List<ItemIconEffect> itemIconEffectList = [];
    private Action<int>? cbOpen;
    private Action? cbBG;
    private bool isOpening;

    /// <summary>Whether the contents have a layout, which shows and hides from the start of laying them out.</summary>
    private bool hasLayout;

    /// <summary>False while loading, and afterwards if the contents have no layout or an effect is missing.</summary>
    public bool IsLaidOut { get; private set; }

    /// <summary>A fresh reveal in the interface. Its user releases and destroys it.</summary>
    public static GachaResultProcess Create()
    {
        var reveal = InstanceManager.Instance.GetFromResources(Path)!;
        UIMainRoot.Instance!.SetChild(UIRootType.Base, reveal);
        reveal.ResetLocalTransform();
        return reveal.Require<GachaResultProcess>();
    }

    public static bool IsRare(int unitId) => Tables.InitialGradeOf(unitId)?.grade_number >= RareGrade;

    public void SetOpenUnitCallback(Action<int>? cb) => cbOpen = cb;

    public void SetBGCallback(Action? cb) => cbBG = cb;

    public IEnumerator onLoadingProcess(GachaResult gachaData)
    {
        Release();
        var contents = GachaResultItem.AllOf(gachaData).Where(content => content.IsPlain).ToList();
        OfferUpgradePackage(gachaData);
        Log.Info($"{(CountType)contents.Count} : {contents.Count}");
        if (contents.Count == 0 || contents.Count > slots.Length)
        {
            SetLayerArrangeForBG();
            yield break;
        }

        // The slots show at once, each bud as its effect arrives.
        ArrangeSlots(contents.Count);
        hasLayout = true;
        m_goGachaItemRoot.SetActive(true);
        // A content's entry comes with the first of its effects, so its slot takes no tap before its bud shows.
        foreach (var (index, content) in contents.Index())
        {
            var kind = new ItemIconEffect { Content = content }.EffectKind;
            yield return coLoadEffect(
                index,
                kind,
                "",
                effect =>
                {
                    var entry = EntryAt(index, content);
                    entry.iconEffect = effect;
                    effect.SetActive(!entry.isOpen);
                }
            );
            yield return coLoadEffect(index, kind, "_end", effect => EntryAt(index, content).iconEndEffect = effect);
        }
        IsLaidOut =
            itemIconEffectList.Count == contents.Count
            && itemIconEffectList.TrueForAll(entry => entry is { iconEffect: not null, iconEndEffect: not null });
        // A missing effect leaves no layout; otherwise the slots stay as shown or hidden meanwhile.
        if (!IsLaidOut)
        {
            hasLayout = false;
            m_goGachaItemRoot.SetActive(false);
        }
        SetLayerArrangeForBG();
    }

    /// <summary>Opens every closed slot in turn. It does nothing while another such run is going.</summary>
    public IEnumerator coShowAllIcon(bool skip, Action<bool>? cbEnd)
    {
        if (isOpening)
            yield break;
        isOpening = true;
        // By place, so that a bud that comes during the run is opened in its turn.
        for (var index = 0; index < itemIconEffectList.Count; index++)
        {
            var entry = itemIconEffectList[index];
            if (entry.isOpen)
                continue;
            Open(entry);
            yield return Wait.Seconds(skip ? SkipInterval : OpenInterval);
            StartRoutine(coItemOpen(entry));
        }
        foreach (var slot in slots)
            slot.Widget.Hittable = false;
        isOpening = false;
        cbEnd?.Invoke(skip);
    }

    public bool CheckAllOpen() => itemIconEffectList.TrueForAll(entry => entry.isOpen);

    /// <summary>Shows or hides the slots. Showing them ends the view of a unit.</summary>
    public void SetGachaItemRoot(bool value)
    {
        if (hasLayout)
            m_goGachaItemRoot.SetActive(value);
        if (!value)
            return;
        EndUnitView();
        foreach (var entry in itemIconEffectList.Where(entry => entry.isOpen))
        {
            entry.iconEndEffect?.SetActive(false);
            StartRoutine(coItemOpen(entry));
        }
    }

    public void Release()
    {
        EndUnitView();
        m_goGachaItemRoot.SetActive(false);
        // The entries and their effects stay under their slots and go with the reveal.
        foreach (var entry in itemIconEffectList)
            icons[entry.pos_index].Release();
        (IsLaidOut, hasLayout, isOpening) = (false, false, false);
    }

    protected override void OnCreate()
    {
        btnBG.Clicked = () => cbBG?.Invoke();
        foreach (var (index, slot) in slots.Index())
            slot.Clicked = () => EventGachaItem(index);
    }

    /// <summary>A new unit lets the home offer the upgrade package, unless that was declined today.</summary>
    private static void OfferUpgradePackage(GachaResult result)
    {
        if (result.unit.Count > 0 && !TutorialDataProcess.IsPending && !NotToday.UpgradePackage.IsSet)
            ContentsDataProcess.Instance.SetUpgradePackageUnlockCallback(GD.ShowUpgradePackage);
    }

    /// <summary>The entry of slot <paramref name="index"/>, made for its content if it has none yet.</summary>
    private ItemIconEffect EntryAt(int index, GachaResultItem content)
    {
        while (itemIconEffectList.Count <= index)
            itemIconEffectList.Add(new() { pos_index = itemIconEffectList.Count });
        var entry = itemIconEffectList[index];
        entry.Content = content;
        return entry;
    }

    /// <summary>Hands over an inactive copy of one of a slot's effects, or nothing if it is missing.</summary>
    private IEnumerator coLoadEffect(int index, string kind, string suffix, Action<SceneObject> onLoaded) =>
        ResourceManager.Instance.LoadAssetAsync<SceneObject>(
            $"Effect/UI/ef_Icon_gacha_{kind}{suffix}.prefab",
            template =>
            {
                if (template?.Instantiate(stages[index]) is not { } effect)
                    return;
                effect.SetLayerRecursively(Layers.UI);
                effect.SetActive(false);
                onLoaded(effect);
            }
        );

    private void EventGachaItem(int index)
    {
        if (itemIconEffectList.ElementAtOrDefault(index) is not { isOpen: false } entry)
            return;
        Open(entry);
        if (entry.unitData is null)
            StartRoutine(coShowUnitDetail(entry));
        else
            WhiteOutLoading.Process(coShowUnitDetail(entry));
    }

    private static void Open(ItemIconEffect entry)
    {
        entry.isOpen = true;
        entry.iconEffect?.SetActive(false);
        entry.iconEndEffect?.SetActive(true);
        SoundManager.Instance.Play(entry.IsRareUnit ? "battle_se_effect_004" : "battle_se_effect_003");
    }

    private IEnumerator coItemOpen(ItemIconEffect entry)
    {
        yield return Wait.EndOfFrame;
        var icon = icons[entry.pos_index];
        slots[entry.pos_index].Widget.Hittable = false;
        iconRoots[entry.pos_index].SetActive(true);
        if (entry.Content.item is { unit_id: not 0 } duplicate)
        {
            entry.iconEndEffect?.SetActive(false);
            yield return null;
            icon.SetUnit(duplicate.unit_id);
            icon.SetUnitGrade(duplicate.grade, duplicate.sub_grade);
            yield return Wait.Seconds(ChangeDelay);
            entry.iconEndEffect?.SetActive(true);
        }
        entry.Content.ShowOn(icon);
        // Only an item is marked as guaranteed here; the result list marks the rest.
        if (entry.Content.item is null)
            icon.SetConfirm(false);
    }

    /// <summary>The layouts by their number of contents; nine has no name.</summary>
    private enum CountType : byte
    {
        None,
        One,
        Two,
        Three,
        Four,
        Five,
        Six,
        Seven,
        Eight,
        Ten = 10,
    }

    /// <summary>One revealed content and the state of its slot.</summary>
    public sealed class ItemIconEffect
    {
        public GachaResultItem Content { get; set; } = new();
        public SceneObject? iconEffect { get; set; }
        public SceneObject? iconEndEffect { get; set; }
        public int pos_index { get; set; }
        public bool isOpen { get; set; }

        public GachaUnit? unitData
        {
            get => Content.unit;
            set => Content = new(unit: value);
        }

        public bool IsRareUnit => unitData is { } unit && IsRare(unit.unit_id);
        public string EffectKind =>
            unitData is null ? "other"
            : IsRareUnit ? "unit_R"
            : "unit";
    }
}
