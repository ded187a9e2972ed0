namespace Orrisfall.Game;

public sealed partial class ItemIcon
{
    private static readonly Color availableColor = Color.Bytes(93, 235, 240);
    private static readonly Color disableColor = Color.Bytes(255, 76, 76);

    private int m_nCount;

    /// <summary>The kinds of item an owner may say it shows; the icon itself never reads it.</summary>
    public enum IconType
    {
        expitem,
        fragmentitem,
        unit_fragment,
    }

    public enum StatusType
    {
        Normal,
        Selected,
        Mounting,
        Unlimited,
        Clock,
        UseItem,
        Clear,
        Lock,
    }

    /// <summary>Shows or hides a mark; one already shown stays as it is, so the used mark pops up once.</summary>
    public void setStatusEnable(StatusType type, bool value) => goUseStatus[(int)type].SetActive(value);

    public void setStatusRelease()
    {
        foreach (var mark in goUseStatus)
            mark.SetActive(false);
    }

    /// <summary>Dims the picture, as for a material that the player is short of.</summary>
    public void SetEmpty(bool value) => goEmptyRoot.SetActive(value);

    public void setGrayScale(bool value) => sprImg.Grayscale = value;

    public void SetColliderEnable(bool value) => btnClick.Object.Require<Widget>().Hittable = value;

    public void SetSize(float scale) => IconLook.Scale(goRoot, scale);

    /// <param name="keep">Whether to leave the count that <see cref="getCount"/> remembers, as a preview does.</param>
    /// <param name="mustShow">Whether to show a count of 0.</param>
    public void SetCount(int count, bool keep = false, bool mustShow = false)
    {
        if (!keep)
            m_nCount = count;
        SetActiveCount(mustShow || count != 0);
        labelCount.Text = IconLook.CountText(count);
    }

    /// <summary>The count last set or, with <paramref name="owned"/>, the count held.</summary>
    public int getCount(bool owned = false) => owned ? Item?.Count ?? 0 : m_nCount;

    public void SetActiveCount(bool value) => labelCount.SetActive(value);

    public void SetActiveFrame(bool value) => frame.Visible = value;

    public bool IsFrameShown => frame.Visible;

    public bool IsCountShown => labelCount.Object.IsActive;

    public void setEffectEnable(bool value, int panelDepth = -1) => IconLook.ShowFlash(goEffect, value, panelDepth);

    public void setRarityBgIco(master_itemRow? row, int itemIndex = 0) =>
        frame.SetRarity((row ?? Tables.itemList.GetRow(itemIndex))?.rarity ?? 1);

    /// <summary>
    /// Readies the icon for a picture: drops the owned and long-press taps, hides the count, the empty look and the
    /// frame, and puts the status back to normal.
    /// </summary>
    public void InitValueBeforeIcon()
    {
        (cbLongItem, cbHasItem) = (null, null);
        SetActiveCount(false);
        SetEmpty(false);
        SetActiveFrame(false);
        setStatusEnable(StatusType.Normal, true);
        setStatusEnable(StatusType.Selected, false);
        setStatusEnable(StatusType.Lock, false);
        setGrayScale(false);
        SetColliderEnable(true);
        SetSize(1);
    }

    /// <summary>Shows the count and the frame once the picture is in.</summary>
    public void InitValueAfterIcon()
    {
        SetActiveCount(true);
        SetActiveFrame(true);
    }

    private void ClearMarks(bool variants)
    {
        setStatusEnable(StatusType.Normal, true);
        setStatusEnable(StatusType.Selected, false);
        setStatusEnable(StatusType.Lock, false);
        goUseRoot.SetActive(variants);
        SetEmpty(false);
        setGrayScale(false);
        SetColliderEnable(true);
        SetSize(1);
        SetActiveFrame(true);
        SetActiveCount(true);
        labelFragmentName.SetActive(false);
        goUnitFragmentRoot.SetActive(false);
        goPowerCheck.SetActive(false);
        goPowerEmpty.SetActive(false);
        labelCount.Text = labelExpDesc.Text = labelFragmentName.Text = labelPowerItemCount.Text = "";
    }

    /// <summary>A unit's fragment is its face, which fills the frame.</summary>
    private void ShowPicture(int itemIndex, master_itemRow? row)
    {
        IconLook.Scale(sprImg.Object, new ItemBase(row).isUnitFragment ? FaceScale : 1);
        ItemIconManager.SetItemIcon(sprImg, itemIndex);
    }

    private void ShowVariant()
    {
        labelCount.Text = IconLook.CountText(Item?.Count ?? 0);
        ShowFragment();
        if (item_EffectType == Item_EffectType.unit_exp_increase)
            labelExpDesc.Text = $"Exp+{defaultItem?.effect_value}";
        if (GD.isAbilityMaterial(item_EffectType))
            SetAbilityItem();
    }

    /// <summary>Names a fragment on its picture; a unit's fragment is also marked so as not to pass for the unit.</summary>
    private void ShowFragment()
    {
        var isFace = GD.isUnitFragment(item_EffectType);
        goUnitFragmentRoot.SetActive(isFace);
        var isNamed = isFace || GD.isFragmentItem(item_EffectType);
        labelFragmentName.SetActive(isNamed);
        labelFragmentName.Text = isNamed ? defaultItem?.name ?? "" : "";
    }

    /// <summary>
    /// An owned material counts as empty, and looks it, while it is short, and as owned again once it is enough.
    /// Without an owned item the tap and the empty look stay as the fill or the owner left them.
    /// </summary>
    private void SetAbilityItem()
    {
        var enough = isAvailable;
        if (Item != null)
        {
            // Coming to be enough must undo the short look: a fill draws with the need the icon had last, on the power
            // pane that of the unit shown before, and only then does the owner set the new need. Left shaded, a
            // material that is enough would look short and send its tap to the shortage's callback.
            if (!enough)
                ItemIndex = Item.ItemIndex;
            isEmpty = !enough;
            SetEmpty(!enough);
        }
        goPowerCheck.SetActive(enough);
        goPowerEmpty.SetActive(!enough);
        labelCount.Text = "";
        labelPowerItemCount.Text = $"{Item?.Count ?? 0}/{needCount}";
        labelPowerItemCount.Color = enough ? availableColor : disableColor;
    }
}
