namespace Orrisfall.Dev;

internal static class StoryViews
{
    [Gallery(PopupType.Textbox)]
    private static void Textbox(GameDriver game)
    {
        Play(game, "tutorial_start_02");
        game.Tap("BackgroundEventTrigger");
        game.WaitForStory();
        game.Picture("over_home");
        Play(game, "proposal_facility_004");
        game.Picture("narration");
        Play(game, "new_tutorial_op_02_01");
        game.Picture("boss");
        Play(game, "chapter_3_end");
        game.Picture("dragon");
        Play(game, "chapter_2_start");
        game.Tap("AutoToggle");
    }

    [Gallery("StoryEffects")]
    private static void Effects(GameDriver game)
    {
        const int PerPicture = 8;
        foreach (var numbers in Enumerable.Range(0, StoryAssets.effectNames.Count).Chunk(PerPicture))
        {
            var effects = numbers.Select(number =>
                $"[EFFECT,{number},{{pos:{2 + number % 2 * 4},moveY:{400 - number % PerPicture / 2 * 190},scale:0.45}}]\n"
            );
            Routine.Start(
                UIPopup_Textbox.PlayAsync($"[BG,terrace]\n{string.Concat(effects)}{numbers[0]}–{numbers[^1]}\\f")
            );
            game.Advance(0.25f);
            if (numbers[0] > 0)
                return;
            game.Picture("first");
            game.Advance(3);
        }
    }

    [Gallery(PopupType.VideoPlayer, From = Opening.Bare)]
    private static void VideoPlayer(GameDriver game)
    {
        var projector = new SceneObject("Movie");
        projector.Add(new Camera { Depth = 20, LayerMask = 1 << projector.Layer });
        var movie = projector.Add<MoviePlayer>();
        game.Run(
            ResourceManager.Instance.LoadAssetAsync<Movie>(UIPopup_VideoPlayer.MoviePath, film => movie.Movie = film)
        );
        movie.Play();
        UIPopup_VideoPlayer.Create();
        game.Advance(3.8f);
        game.Picture("queen");
        game.Advance(7);
        game.Picture("company");
        game.Advance(3);
    }

    private static void Play(GameDriver game, string script)
    {
        Routine.Start(UIPopup_Textbox.LoadFromFileAsync(script));
        game.Settle();
        game.WaitForStory();
        game.Advance(0.3f);
    }
}
