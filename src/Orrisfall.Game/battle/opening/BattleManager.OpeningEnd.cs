using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

// The two ways out of the opening battle: its last scenes, and the skip.
public sealed partial class BattleManager
{
    /// <summary>It goes on after the battle's release, so only the skip stops it.</summary>
    private Routine? openingEnd;

    /// <summary>
    /// Ends the opening wherever it stands, and leads home by the battle screen's way. This object carries that way, so
    /// that the reports go on whatever becomes of the screen.
    /// </summary>
    public IEnumerator Tutorial_Op_Skip()
    {
        yield return Wait.EndOfFrame;
        if (GetGameScreen() is not { } screen)
            yield break;
        openingEnd?.Stop();
        Release();
        // The release ends the routines that were telling the story, so the story ends with them.
        UIPopup_Textbox.Terminate();
        screen.SetBlackPanelVisible(false);
        StartRoutine(screen.coTutorialSkip());
    }

    private IEnumerator Tutorial_Op_End() => CloseOpening(withMovie: false);

    /// <summary>
    /// The Queen's farewell, the reports of the opening's end, and the way home. The staged opening shows the movie
    /// between them. Each report is asked for once; one that fails and is not retried leaves its phase to be played
    /// again on the next start, and the way home goes on.
    /// </summary>
    private IEnumerator CloseOpening(bool withMovie)
    {
        yield return PlayScript("tutorial_op_11");
        GetGameScreen()?.SetInterfaceVisible(false);
        GetGameScreen()?.SetBlackPanelVisible(true);
        Release();
        yield return Tutorial.coPassOnce(Phase.talk_start);
        if (withMovie)
        {
            GetGameScreen()?.SetBlackPanelVisible(false);
            yield return PlayOpeningMovie();
            GetGameScreen()?.SetBlackPanelVisible(true);
        }
        yield return Tutorial.coPassOnce(Phase.download_phase);
        // This scene ends by asking for the name, and the home then takes the answer.
        yield return PlayScript("tutorial_op_12");
        GetGameScreen()?.SetBlackPanelVisible(false);
        GetGameScreen()?.TutorialExit();
    }

    /// <summary>
    /// Shows the opening movie on this object until it ends or the player skips it. A movie that is missing cannot be
    /// prepared, so it is passed over rather than waited for.
    /// </summary>
    private IEnumerator PlayOpeningMovie()
    {
        Movie? film = null;
        yield return ResourceManager.Instance.LoadAssetAsync<Movie>(
            UIPopup_VideoPlayer.MoviePath,
            found => film = found
        );
        var camera = Object.Add(
            new Camera
            {
                Depth = UIMainRoot.CameraDepth - 1,
                LayerMask = Layers.Mask(Object.Layer),
                Clear = CameraClear.Color,
                Background = Color.Black,
                Multisample = false,
            }
        );
        var speaker = Object.Add<SoundSource>();
        var player = Object.Add(new MoviePlayer { Movie = film });
        try
        {
            player.Prepare();
            while (!player.IsPrepared && film is { Frames.Length: > 0 })
                yield return null;
            player.Play();
            var popup = UIPopup_VideoPlayer.Create();
            yield return Wait.While(() => player.IsPlaying && popup is { IsWaiting: true });
            popup?.Close();
        }
        finally
        {
            player.Remove();
            speaker.Remove();
            camera.Remove();
        }
    }
}
