namespace Orrisfall.Game;

// The treasure box that shakes and opens before a drop is revealed.
public sealed partial class RewardIcon
{
    private const string OpeningSound = "get_treasure";
    private const float ShakeExtent = 2;
    private const float WobbleDegrees = 3;
    private const float WobbleSeconds = 0.05f;

    private float animationTime;
    private string SEFileName = "";
    private bool skipBoxAnimation;

    public void SetRewardItem(string mBoxGrade, List<Action>? mCBSkipBoxAnimation)
    {
        Clear();
        SetRewardBox(mBoxGrade, mCBSkipBoxAnimation);
    }

    public void SetRewardEquipment(string mBoxGrade, List<Action>? mCBSkipBoxAnimation) =>
        SetRewardItem(mBoxGrade, mCBSkipBoxAnimation);

    /// <summary>
    /// Shows a closed box. Any grade but the three shows none, and keeps the time and sound left by the icon's last box:
    /// on a new icon it opens at once, in silence.
    /// </summary>
    /// <param name="mCBSkipBoxAnimation">Receives the action that skips this box's opening.</param>
    public void SetRewardBox(string mBoxGrade, List<Action>? mCBSkipBoxAnimation)
    {
        skipBoxAnimation = false;
        mCBSkipBoxAnimation?.Add(SkipBoxAnimation);
        (spriteBoxIcon.SpriteName, animationTime, SEFileName) = mBoxGrade switch
        {
            "bronze" => ("ui_ico_treasurebox_04_01", 0.2f, OpeningSound),
            "silver" => ("ui_ico_treasurebox_04_02", 0.2f, OpeningSound),
            "gold" => ("ui_ico_treasurebox_04_03", 1f, OpeningSound),
            _ => ("", animationTime, SEFileName),
        };
        spriteBoxIcon.SetActive(spriteBoxIcon.SpriteName != "");
    }

    public void SkipBoxAnimation() => skipBoxAnimation = true;

    /// <summary>Opens the box and reveals an item. A tap on it always shows its details.</summary>
    public IEnumerator coSetRewardItem(
        int mPanelDepth,
        Action? mCBCheckRewardBoxOpen,
        int item_id,
        int count,
        Action<int>? cb = null,
        bool _bIsLongTab = false
    )
    {
        if (StartOpening() is not { } opening)
            yield break;
        yield return opening;
        if (!opening.Completed)
            yield break;
        var icon = Take<ItemIcon>(UIResPath.ItemIcon);
        icon.SetRewardBoxOpen(mPanelDepth, item_id, count, mCBCheckRewardBoxOpen, GlobalUtils.cbTabItemDetail);
        // Given once the item is filled: the fill drops the long press, which given before would be lost, and a long
        // press asked for would open the details instead of reaching the owner.
        if (_bIsLongTab)
            icon.SetLongTabCallback(onEventItemTab);
        cbSelected = cb;
    }

    /// <summary>Opens the box and reveals an accessory. An unknown one shows as empty, and is still reported.</summary>
    public IEnumerator coSetRewardEquipment(
        int mPanelDepth,
        Action? mCBCheckRewardBoxOpen,
        int item_id,
        Action<int>? cb = null,
        bool _bIsLongTab = false
    )
    {
        if (StartOpening() is not { } opening)
            yield break;
        yield return opening;
        if (!opening.Completed)
            yield break;
        var row = Tables.equipmentList.GetRow(item_id);
        var icon = Take<EquipItemIcon>(UIResPath.EquipIcon);
        if (_bIsLongTab)
            icon.SetLongTabCallback(onEventItemTab);
        icon.SetRewardBoxOpen(mPanelDepth, row, mCBCheckRewardBoxOpen, EquipItemIcon.ShowType.Reward, cb);
        cbSelected = cb;
    }

    /// <summary>
    /// Starts the opening on this icon, so that hiding or returning the icon while its box is shut stops it: the reward
    /// is then neither revealed nor reported, and the owner goes on only by its own skip. A hidden icon opens nothing.
    /// </summary>
    private Routine? StartOpening()
    {
        if (!IsActiveAndEnabled)
            return null;
        StartRoutine(coPlaySERewardBoxOpen(animationTime));
        return StartRoutine(coAnimateBox());
    }

    /// <summary>A skip ends the shaking, but the sound still comes when the box would have opened.</summary>
    private IEnumerator coAnimateBox()
    {
        StartRoutine(coBoxMovement(ShakeExtent, animationTime));
        StartRoutine(coBoxRotation(WobbleDegrees, animationTime));
        while (animationTime > 0 && !skipBoxAnimation)
        {
            animationTime -= Time.Delta;
            yield return null;
        }
        spriteBoxIcon.SetActive(false);
    }

    /// <summary>Shakes the icon ever harder, until the time is up or the opening is skipped.</summary>
    private IEnumerator coBoxMovement(float mExtent, float mTimer)
    {
        var origin = goRoot.LocalPosition;
        try
        {
            for (var elapsed = 0f; elapsed <= mTimer && !skipBoxAnimation; elapsed += Time.Delta)
            {
                goRoot.LocalPosition = origin + Rand.InsideUnitCircle().WithZ() * (elapsed * mExtent);
                yield return null;
            }
        }
        finally
        {
            goRoot.LocalPosition = origin;
        }
    }

    /// <summary>Tips the icon from side to side, a little further each swing.</summary>
    private IEnumerator coBoxRotation(float mExtent, float mTimer)
    {
        try
        {
            for (var (swing, elapsed) = (mExtent, 0f); elapsed <= mTimer && !skipBoxAnimation; swing = -swing)
            {
                goRoot.LocalEuler = new Vector3(0, 0, 2 * elapsed - swing);
                elapsed += WobbleSeconds;
                yield return Wait.Seconds(WobbleSeconds);
            }
        }
        finally
        {
            goRoot.LocalRotation = Quaternion.Identity;
        }
    }

    private IEnumerator coPlaySERewardBoxOpen(float mWaitTime)
    {
        yield return Wait.Seconds(mWaitTime);
        if (SEFileName != "")
            SoundManager.Instance.Play(SEFileName);
    }
}
