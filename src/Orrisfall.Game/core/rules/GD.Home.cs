namespace Orrisfall.Game;

public sealed partial class GD
{
    /// <summary>While set, only this object of the 3D view may react to touches.</summary>
    public static SceneObject? goExclusiveInputObject
    {
        get => Instance.exclusiveInputObject;
        set => Instance.exclusiveInputObject = value;
    }

    private SceneObject? exclusiveInputObject;

    public static bool IsAllowInput(SceneObject go) =>
        !goExclusiveInputObject.IsAlive() || goExclusiveInputObject == go;

    /// <summary>Makes the whole interface deaf to touches. Unblocking also ends any object's exclusive input.</summary>
    public static void SetBlockAllUI(bool bBlock)
    {
        UIMainRoot.Instance?.SetEventMask(bBlock ? 0 : Layers.Mask(Layers.UI, Layers.UIBottom));
        if (!bBlock)
            goExclusiveInputObject = null;
    }

    /// <summary>Remembers that this user has seen a chapter's introduction.</summary>
    public static void SaveChapterEvent(int chapter_id) => Prefs.SetInt(ChapterEventKey(chapter_id), 1);

    public static bool LoadChapterEvent(int chapter_id) => Prefs.GetInt(ChapterEventKey(chapter_id), -1) != -1;

    public static void ShowUpgradePackage() =>
        Popups.ShowPopup<UIPopup_UpgradePackage>(PopupType.UpgradePackage)?.Set();

    /// <summary>Run for a client under store review. It only makes sure that the tutorial's holder is there.</summary>
    public static void ReviewProcess() => _ = TutorialDataProcess.Instance;

    public static PlayerFacility Convert_ProposalDataToPlayerFacility(ProposalData src) =>
        new()
        {
            id = src.id,
            facility_id = src.facility_id,
            facility_level = src.facility_level,
            hex_id = src.hex_id,
            last_visit_time = src.last_visit_time,
            production_volume = src.production_volume,
            valid_term = src.valid_term,
        };

    private static string ChapterEventKey(int chapterId) => $"{Account.UserID}_ChapterEvent_{chapterId}";
}
