namespace Orrisfall.Game;

/// <summary>The values of a content's <c>scene_id</c>: who announces that it has opened.</summary>
public enum AnnouncingScene
{
    Home = 2,
    Unit = 3,
    Shop = 4,
    Quest = 5,
}

/// <summary>Plays one screen's share of the pending content openings: Begin, Announce each, then Finish.</summary>
public sealed class UnlockAnnouncer(AnnouncingScene scene)
{
    public const float BannerSeconds = 4;

    private readonly List<string> deleteList = [];
    private int helpPostId;

    private static OrderedDictionary<string, master_contentRow> Pending => ContentsDataProcess.Instance.UnLockContent;

    public static void ShowBanner(master_contentRow row) =>
        Popups.ShowPopup<UIPopup_ContentRelease>(PopupType.ContentRelease)?.Set(row.content_unlock_desc);

    /// <summary>
    /// The screen's openings, oldest first. The pending ones may change during the walk. An opening whose name is
    /// no content this game knows is passed over and stays pending.
    /// </summary>
    public IEnumerable<(ContentType Content, master_contentRow Row)> Begin()
    {
        helpPostId = 0;
        deleteList.Clear();
        return Pending
            .Where(entry => entry.Value.scene_id == (int)scene && GD.ContentType.TryToEnum(entry.Key, out _))
            .ToList()
            .Where(entry => Pending.ContainsKey(entry.Key))
            .Select(entry => (GD.ContentType.toEnum(entry.Key), entry.Value));
    }

    /// <summary>Counts an opening as announced, for a screen that presents it in its own way.</summary>
    public void Note(ContentType content, master_contentRow row)
    {
        Drop(content);
        helpPostId = row.help_post_id;
    }

    /// <summary>Lets an opening go with the announced ones at the end, unshown and without its help article.</summary>
    public void Drop(ContentType content) => deleteList.Add(content.ToString());

    public IEnumerator Announce(ContentType content, master_contentRow row, float seconds = BannerSeconds)
    {
        Note(content, row);
        ShowBanner(row);
        yield return Wait.Seconds(seconds);
        Popups.HidePopup(PopupType.ContentRelease);
    }

    /// <summary>Also for a screen that is left in the middle of its announcements.</summary>
    public void DropAnnounced()
    {
        foreach (var key in deleteList)
            Pending.Remove(key);
    }

    /// <summary>Drops what was announced, hides the header's marks and opens the last one's help article.</summary>
    /// <param name="beforeHelp">Opens whatever is to lie beneath the article.</param>
    /// <param name="hidesMenuMarks">False for openings within a screen, which no menu of the header leads to.</param>
    public void Finish(Action? beforeHelp = null, bool hidesMenuMarks = true)
    {
        DropAnnounced();
        if (hidesMenuMarks)
            foreach (var mark in UIStaticHeader.Instance?.goUnLockMenu ?? [])
                mark.SetActive(false);
        beforeHelp?.Invoke();
        if (helpPostId > 0)
            Phone.Community.OpenArticle(helpPostId);
    }
}
