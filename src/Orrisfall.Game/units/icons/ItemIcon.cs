namespace Orrisfall.Game;

/// <summary>An item's picture on a rarity frame, with its count. Experience items, fragments and materials say more.</summary>
[Template(UIResPath.ItemIcon)]
public sealed partial class ItemIcon : View
{
    private Action<ItemIcon>? cbIcon;
    private Action<ItemBase>? cbHasItem;
    private Action<int>? cbEmptyItem;
    private Action<int>? cbLongItem;
    private Action<ItemBase>? cbPressDown;
    private Action? cbPressUp;
    private Item_EffectType item_EffectType;
    private int needCount;

    /// <summary>The owned item shown; null when the icon shows a master item.</summary>
    public ItemBase? Item { get; private set; }

    /// <summary>The master item id.</summary>
    public int ItemIndex { get; private set; }
    public master_itemRow? defaultItem { get; private set; }

    /// <summary>
    /// The master item whose picture and frame are drawn. The plain displays leave <see cref="ItemIndex"/> or
    /// <see cref="Item"/> as the last fill set them, so only this says what every fill shows.
    /// </summary>
    public int ShownItemId { get; private set; }

    /// <summary>Whether a tap reaches the callback that takes an id, rather than those for an owned item.</summary>
    public bool isEmpty { get; set; }

    /// <summary>Whether it shows a material of which the player has enough.</summary>
    public bool isAvailable => Item is { isAbilityMaterial: true } && Item.Count >= needCount;

    /// <summary>
    /// Shows an owned item. Only the picture is waited for; the rest is filled as the routine starts, so that a fill
    /// overtaken while its picture loads cannot land its count and taps on the icon's next fill.
    /// </summary>
    public IEnumerator SetAsync(
        ItemBase item,
        Action<ItemBase>? cbTap = null,
        Action<ItemBase>? cbPress = null,
        Action? cbFinished = null
    )
    {
        // The owned fill names its row as the others do: the screens read the row of whatever the icon shows (an
        // exchange names its target by it, the power pane lists the short materials by it), and a row left from the
        // icon's earlier fill would have them name or pass over that earlier item.
        Hold(item, item.ItemIndex, item.Data);
        Fill(ItemIndex, item.Data, variants: true);
        ShowVariant();
        (cbHasItem, cbPressDown) = (cbTap, cbPress);
        yield return ItemIconManager.SetItemIconAsync(sprImg, ItemIndex);
        cbFinished?.Invoke();
    }

    /// <summary>Shows an item that the player does not hold.</summary>
    public IEnumerator SetAsync(int itemIndex, Action<int>? cbTap = null, Action? cbFinished = null)
    {
        Hold(null, itemIndex, Tables.itemList.GetRow(itemIndex));
        Fill(itemIndex, defaultItem, variants: true);
        ShowVariant();
        cbEmptyItem = cbTap;
        yield return ItemIconManager.SetItemIconAsync(sprImg, ItemIndex);
        cbFinished?.Invoke();
    }

    /// <summary>
    /// Shows an owned item plainly: the picture of its record, the frame of its row, and its count. It sets the item
    /// shown, not the master id or row, which stay as the icon's last fill left them.
    /// </summary>
    public void SetDisplay(ItemBase item, Action<ItemIcon>? cb = null)
    {
        (Item, isEmpty, item_EffectType) = (item, false, item.EffectType);
        Fill(item.ItemIndex, item.Data, variants: false);
        labelCount.Text = IconLook.CountText(item.Count);
        cbIcon = cb;
    }

    /// <summary>Shows an item plainly by its id. It sets the id, not the owned item, row or kind of the last fill.</summary>
    public void SetDisplay(int itemIndex, Action<ItemIcon>? cb = null)
    {
        (ItemIndex, isEmpty) = (itemIndex, false);
        Fill(itemIndex, Tables.itemList.GetRow(itemIndex), variants: false);
        cbIcon = cb;
    }

    public master_itemRow? SetReward(int itemindex, int count, Action<int>? cb = null)
    {
        Hold(null, itemindex, Tables.itemList.GetRow(itemindex));
        Fill(itemindex, defaultItem, variants: true);
        ShowFragment();
        labelCount.Text = count >= 1 || GD.isAbilityMaterial(item_EffectType) ? IconLook.CountText(count) : "";
        cbEmptyItem = cb;
        return defaultItem;
    }

    /// <summary>Shows the bare picture, without frame or count.</summary>
    public IEnumerator SetOneChanceReward(int itemindex, Action<int>? cb = null)
    {
        Hold(null, itemindex, Tables.itemList.GetRow(itemindex));
        Fill(itemindex, defaultItem, variants: false);
        SetActiveCount(false);
        SetActiveFrame(false);
        cbEmptyItem = cb;
        yield return ItemIconManager.SetItemIconAsync(sprImg, ItemIndex);
    }

    public void SetRewardBoxOpen(int panelDepth, int itemindex, int count, Action? cbOpened, Action<int>? cb)
    {
        setEffectEnable(true, panelDepth);
        SetReward(itemindex, count, cb);
        cbOpened?.Invoke();
    }

    /// <summary>Sets how many of a material are needed. It may be called before or after the fill.</summary>
    public void SetNeedCount(int count)
    {
        needCount = count;
        if (GD.isAbilityMaterial(item_EffectType))
            SetAbilityItem();
    }

    /// <summary>Every fill drops this callback, so set it afterwards.</summary>
    public void SetLongTabCallback(Action<int>? cb) => cbLongItem = cb;

    /// <summary>Sets what a tap does while the icon counts as empty, as a material that is short does.</summary>
    public void SetEmptyCallback(Action<int>? cb) => cbEmptyItem = cb;

    public void setPressUpEvent(Action? cb) => cbPressUp = cb;

    protected override void OnCreate()
    {
        (btnClick.m_ActionClick, btnClick.m_ActionPressDown) = (OnTap, OnLongPress);
        btnClick.m_ActionPressUp = () => cbPressUp?.Invoke();
    }

    /// <summary>Each showing starts without the reveal, whatever was started while hidden.</summary>
    protected override void OnEnable() => setEffectEnable(false);

    /// <summary>The plain display's callback goes with the showing; those of the other fills stay until the next fill.</summary>
    protected override void OnDisable() => cbIcon = null;

    /// <summary>What the icon stands for: an owned item, or none for a master item, which counts as empty.</summary>
    private void Hold(ItemBase? owned, int itemIndex, master_itemRow? row)
    {
        (Item, ItemIndex, isEmpty, defaultItem) = (owned, itemIndex, owned == null, row);
        item_EffectType = new ItemBase(row).EffectType;
    }

    /// <summary>Resets the marks and taps, and draws the frame and picture; the variants show only in the full forms.</summary>
    private void Fill(int pictureId, master_itemRow? row, bool variants)
    {
        ShownItemId = pictureId;
        (cbIcon, cbHasItem, cbPressDown, cbLongItem) = (null, null, null, null);
        ClearMarks(variants);
        setRarityBgIco(row);
        ShowPicture(pictureId, row);
    }

    private void OnTap()
    {
        Report(cbHasItem);
        WidgetExtensions.PlaySoundOK();
    }

    private void OnLongPress()
    {
        if (cbLongItem != null)
            cbLongItem(ItemIndex);
        else
            Report(cbPressDown ?? cbHasItem);
    }

    private void Report(Action<ItemBase>? owned)
    {
        if (isEmpty)
        {
            cbEmptyItem?.Invoke(ItemIndex);
            return;
        }
        if (Item != null)
            owned?.Invoke(Item);
        cbIcon?.Invoke(this);
    }
}
