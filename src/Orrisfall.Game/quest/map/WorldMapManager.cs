/*
 * Finds the chapters' objects in a map by their names and switches their clouds on and off. Set
 * has to come first, since it builds the list that the other methods look up by position; calling
 * it again rebuilds that list for the new map. A position outside the list, or a chapter lacking
 * one of its cloud objects, is passed over silently.
 */
namespace Orrisfall.Game;

/// <summary>Finds the chapters on a map, and shows which are open by taking their clouds away.</summary>
public sealed class WorldMapManager : Component
{
    public const string Prefix_Chapter = "Chapter";
    public const string Prefix_CloudRoot = "CloudRoot";
    public const string LockName = "Part01";
    public const string UnLockName = "Part02";

    private SceneObject? goWorldMap;
    private SceneObject? goCloudRoot;
    private readonly List<ChapterObjectData> chapterList = [];
    private Camera? worldcam;

    public void Set(SceneObject map, Camera? camera)
    {
        (goWorldMap, worldcam) = (map, camera);
        goCloudRoot = Named(goWorldMap.Tree().Skip(1), Prefix_CloudRoot);
        chapterList.Clear();
        foreach (var chapter in Tables.chapterList.Rows)
        {
            // A chapter with no object on the map is left out and later ones move up: with only
            // Chapter1 and Chapter3 present, index 1 is chapter 3. Callers that pass the chapter's
            // id less 1 therefore depend on there being no gaps.
            if (Named(goWorldMap.Tree().Skip(1), Prefix_Chapter + chapter.id) is { } root)
                chapterList.Add(new(root, Named(root.Children, LockName), Named(root.Children, UnLockName)));
        }
    }

    /// <summary>The index counts the chapters found on the map, from 0.</summary>
    public SceneObject? GetChapterRoot(int index) => chapterList.ElementAtOrDefault(index)?.Root;

    public Vector3 GetChapterUIPos(int index) =>
        GetChapterRoot(index) is { } root && worldcam != null && UIMainRoot.Instance is { } ui
            ? GlobalUtils.WorldPositionToUI(root.Position, worldcam, ui.UICamera)
            : Vector3.Zero;

    public void SetCloudRoot(bool value) => goCloudRoot?.SetActive(value);

    /// <summary>Clears the open chapters, and thins the clouds over the next.</summary>
    public void UnLockCloud(int max_chapter)
    {
        for (var index = 0; index < max_chapter; index++)
        {
            SetLockObject(index, false);
            SetUnLockObject(index, false);
        }
        // With max_chapter 3, indexes 0 to 2 lose both parts, while index 3, the fourth chapter,
        // loses Part01 only and keeps Part02. Nothing is switched back on here.
        SetLockObject(max_chapter, false);
    }

    public void SetLockObject(int index, bool value) =>
        chapterList.ElementAtOrDefault(index)?.LockObj?.SetActive(value);

    public void SetUnLockObject(int index, bool value) =>
        chapterList.ElementAtOrDefault(index)?.UnLockObj?.SetActive(value);

    /// <summary>
    /// The whole name must match, apart from case, so Chapter1 does not pick up Chapter10; of
    /// several matches the first wins.
    /// </summary>
    private static SceneObject? Named(IEnumerable<SceneObject> objects, string name) =>
        objects.FirstOrDefault(each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private sealed record ChapterObjectData(SceneObject Root, SceneObject? LockObj, SceneObject? UnLockObj);
}
