namespace Orrisfall.Game;

/// <summary>Which of the game's features the player has unlocked, and which openings are still to be announced.</summary>
public sealed partial class ContentsDataProcess : MonoSingleton<ContentsDataProcess>
{
    private readonly List<int> unLockContents = [];
    private List<master_contentRow> lockContentsList = [];
    private List<master_contentRow> equipmentUnlock = [];

    /// <summary>The openings that wait for their screen to announce them, by the name of their group.</summary>
    public OrderedDictionary<string, master_contentRow> UnLockContent { get; } = [];

    private Action? cbPackagePopupDefeat;
    private Action? cbPackagePopupUnitUnlock;

    /// <summary>The offer that the unit screens make once after a defeat.</summary>
    public Action? UpgradePackageDefeatCallback => cbPackagePopupDefeat;

    /// <summary>The offer that the home makes once after a unit was obtained.</summary>
    public Action? UpgradePackageUnlockCallback => cbPackagePopupUnitUnlock;

    private static int PlayerLevel => Account.MyPageData.level;

    public void SetUpgradePackageDefeatCallback(Action? cb) => cbPackagePopupDefeat = cb;

    public void MakeDefeatOffer()
    {
        var offer = cbPackagePopupDefeat;
        cbPackagePopupDefeat = null;
        offer?.Invoke();
    }

    public void SetUpgradePackageUnlockCallback(Action? cb) => cbPackagePopupUnitUnlock = cb;

    /// <summary>Takes the player's present level; the locks keep to it until the next call.</summary>
    public void SetRefreshContents()
    {
        lockContentsList = [.. Tables.GatedContents().Where(row => PlayerLevel < row.required_user_level)];
        equipmentUnlock = [.. Tables.EquipmentSlotContents()];
    }

    /// <summary>The player level that opens a content, or 0 when it is open.</summary>
    /// <param name="scene_name">A place within the content; empty for any.</param>
    public int CheckLockContent(string contents_type, string scene_name)
    {
        var group = Tables.ContentGroupID(contents_type);
        return lockContentsList
                .Find(row => row.group_id == group && (scene_name == "" || row.scene_name == scene_name))
                ?.required_user_level
            ?? 0;
    }

    public int CheckLockContent(ContentType content, string scene_name = "") =>
        CheckLockContent(content.ToString(), scene_name);

    public bool IsOpen(ContentType content) => CheckLockContent(content) == 0;

    /// <summary>The help article of a content that opens by level, or 0. All places within a content share it.</summary>
    public int GetHelpPostId(string contents_type, string scene_name = "")
    {
        var group = Tables.ContentGroupID(contents_type);
        return Tables.GatedContents().FirstOrDefault(row => row.group_id == group)?.help_post_id ?? 0;
    }

    /// <summary>The player level that opens an accessory slot, counted from 0.</summary>
    public int GetEquipmentLimitedLevel(int slotIndex) =>
        equipmentUnlock.ElementAtOrDefault(slotIndex)?.required_user_level ?? 0;

    /// <summary>Notes what a reply has opened. It runs before that reply raises the player's level.</summary>
    public void SetContentUnlockData(List<int> contents)
    {
        foreach (var id in contents)
        {
            var wasOpen = Tables.master_contentList.GetRow(id)?.required_user_level <= PlayerLevel;
            if (!wasOpen && !unLockContents.Contains(id))
                unLockContents.Add(id);
        }
    }

    /// <summary>One line for each content opened since the last call. It also queues their announcements.</summary>
    public string GetContentUnlockString()
    {
        var text = "";
        foreach (var id in unLockContents)
        {
            if (Tables.GatedContents().FirstOrDefault(row => row.id == id) is not { } opened)
                continue;
            text += opened.content_unlock_desc + SystemString.Get("label_content_unlock_msg") + "\n";
            if (opened.scene_type != 0)
                UnLockContent.TryAdd(Tables.master_content_groupList[opened.group_id].name, opened);
        }
        unLockContents.Clear();
        return text;
    }
}
