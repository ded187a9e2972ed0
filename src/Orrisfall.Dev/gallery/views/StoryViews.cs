/*
 * Shows the story text box, its effects and the video player. Textbox runs several scripts through
 * Play, which starts one and returns when the story is waiting, so that a picture can follow at
 * once. Effects writes its own script text instead, laying out numbered effects in a grid over a
 * line from Spectacle. VideoPlayer builds a camera and a movie player by hand, then opens the
 * popup and advances to chosen moments.
 */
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

    /// <summary>A line for each sheet of effects, so that the box reads as it would in a story.</summary>
    private static string[] Spectacle =>
        GD.Language switch
        {
            LanguageType.Japanese =>
            [
                "宮廷の魔術師たちが、知っている技をいっぺんに披露した。",
                "煙と火花と星の光。庭じゅうが一度に目を覚ました。",
            ],
            LanguageType.Korean =>
            [
                "궁정 마법사들이 아는 재주를 한꺼번에 선보였다.",
                "연기와 불꽃과 별빛. 정원 전체가 한꺼번에 깨어났다.",
            ],
            _ =>
            [
                "The Court's mages showed off every trick they knew, all at once.",
                "Smoke, sparks and starlight: the whole garden woke at once.",
            ],
        };

    [Gallery("StoryEffects")]
    private static void Effects(GameDriver game)
    {
        const int PerPicture = 8;
        // Chunk gives groups of up to eight consecutive numbers. The first group is pictured
        // inside the loop; the second is left on show when the method returns.
        foreach (var numbers in Enumerable.Range(0, StoryAssets.effectNames.Count).Chunk(PerPicture))
        {
            // Lays a group out in two columns and four rows. Odd and even numbers take pos 6 and
            // 2, and each pair sits 190 lower than the last: number 0 gets pos 2, moveY 400, and
            // number 7 gets pos 6, moveY 400 - 3 * 190 = -170.
            var effects = numbers.Select(number =>
                $"[EFFECT,{number},{{pos:{2 + number % 2 * 4},moveY:{400 - number % PerPicture / 2 * 190},scale:0.45}}]\n"
            );
            Routine.Start(
                UIPopup_Textbox.PlayAsync(
                    $"[BG,terrace]\n{string.Concat(effects)}{Spectacle[numbers[0] / PerPicture]}\\f"
                )
            );
            game.Advance(0.25f);
            // Returning in the second group keeps the index into Spectacle at 0 or 1, which is as
            // many lines as each language has.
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
        // The mask holds just the projector's own layer, so this camera draws nothing from other
        // layers.
        projector.Add(new Camera { Depth = 20, LayerMask = 1 << projector.Layer });
        var movie = projector.Add<MoviePlayer>();
        // The callback hands over the film, which has to be there before Play is called.
        game.Run(
            ResourceManager.Instance.LoadAssetAsync<Movie>(UIPopup_VideoPlayer.MoviePath, film => movie.Movie = film)
        );
        movie.Play();
        UIPopup_VideoPlayer.Create();
        // The waits add up: the pictures fall 3.8 and 10.8 seconds after the popup is created, and
        // the method ends at 13.8.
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
