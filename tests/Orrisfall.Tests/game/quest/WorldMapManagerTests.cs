namespace Orrisfall.Tests;

public sealed class WorldMapManagerTests
{
    [Theory]
    // The open chapters show neither cloud; the next one keeps only its thin cloud.
    [InlineData(new[] { 1, 2, 3, 4 }, 2, "--,--,-U,LU")]
    // A chapter without an area on the map takes no place: the third chapter comes next after the first.
    [InlineData(new[] { 1, 3, 4 }, 2, "--,--,-U")]
    [InlineData(new[] { 1, 3, 4 }, 0, "-U,LU,LU")]
    [InlineData(new[] { 1, 3, 4 }, 3, "--,--,--")]
    public void Unlocking_clears_the_chapters_below_the_highest_and_the_lock_of_the_next(
        int[] areas,
        int highest,
        string shown
    )
    {
        using var game = new GameDriver();
        game.BootBare();
        var chapters = TableManager.Instance.chapterList.Rows.Take(4).Select(row => row.id).ToArray();
        var map = new SceneObject("Map");
        var parts = areas
            .Select(area =>
            {
                var root = new SceneObject(WorldMapManager.Prefix_Chapter + chapters[area - 1]);
                root.SetParent(map);
                var (lockObj, unlockObj) = (
                    new SceneObject(WorldMapManager.LockName),
                    new SceneObject(WorldMapManager.UnLockName)
                );
                lockObj.SetParent(root);
                unlockObj.SetParent(root);
                return (lockObj, unlockObj);
            })
            .ToList();
        var manager = new SceneObject("World").Add<WorldMapManager>();
        manager.Set(map, null);

        manager.UnLockCloud(highest);

        Assert.Equal(
            shown,
            string.Join(
                ",",
                parts.Select(part => $"{(part.lockObj.IsActive ? "L" : "-")}{(part.unlockObj.IsActive ? "U" : "-")}")
            )
        );
    }
}
