/*
 * Removes the shipped catalogue before the boot, so that the title scene cannot be loaded, and
 * follows the start from there. The failure must show a message box while the first scene stays
 * active and no title exists. Touching OK must lead to a second attempt, which fails in the same
 * way and shows the box again.
 */
namespace Orrisfall.Tests;

public sealed class MissingTitleSceneTests
{
    [Fact]
    public void A_title_scene_that_cannot_be_found_is_told_and_its_OK_starts_again_instead_of_holding_the_first_scene()
    {
        const string server =
            "id | region | name | type | congested_count | full_count | is_recommended | is_account_creating_lock | started_at\n"
            + "1 | local | Isle 1 | single | 500 | 2000 | 1 | 0 | 2024-03-01 00:00:00";
        using var game = new GameDriver(tables: [("master_server", server)]);
        // The title scene ships with the game; without the shipped catalogue it is in no bundle.
        File.Delete(Path.Combine(game.Host.ContentFolder, Resources.PackageFolderName, Catalog.LocalFileName));
        game.Log.Expect("Local bundle data not found");
        game.Log.Expect("Scene load failed");
        game.Boot();

        game.WaitUntil(() => game.Message is not null);
        Assert.Equal(SystemString.Get("msg_data_download_failed"), game.Message);
        Assert.Equal(StartSceneScript.SceneName, Scenes.ActiveName);
        Assert.Null(game.Title);

        game.Tap("btnApply");
        // The second failure in the log proves that OK tried the load again and did not merely
        // close the box.
        game.WaitUntil(() => game.Log.Lines.Count(line => line.Contains("Scene load failed")) == 2);
        game.WaitUntil(() => game.Message is not null);
        Assert.Equal(SystemString.Get("msg_data_download_failed"), game.Message);
    }
}
