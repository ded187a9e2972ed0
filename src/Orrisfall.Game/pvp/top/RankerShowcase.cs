/*
 * Cycles through ranked players, fading a model of each one's unit in and out of a picture drawn
 * by the unit camera. TakeCamera has to come before Show, because the models are handed to that
 * camera, and Release ends the parade and unloads it. Show starts coParade, which for each player
 * removes the old model, loads the next, fills the labels through Describe and waits. The ranker
 * field holds the player now described, and both buttons act on it.
 */
namespace Orrisfall.Game;

/// <summary>Presents a colosseum's best players in turn, each with their captain.</summary>
public sealed class RankerShowcase : View
{
    private const float FadeSeconds = 0.25f;
    /// <summary>
    /// With the fade-out of 0.25 seconds, each player takes 5 seconds, plus the time that the model
    /// needs to load.
    /// </summary>
    private const float StaySeconds = 4.75f;
    private const int PictureSize = 320;
    private const float FieldOfView = 12.5f;

    /// <summary>
    /// Starts as an empty record, so the button handlers never meet a null.
    /// </summary>
    private ZizireruRanking ranker = new();
    private UnionActor? rankerActor;
    private Routine? parade;
    private Picture pictureRanker = null!;
    private UIStateToggle togglePlace = null!;
    private SceneObject goFirstPlace = null!,
        goUnion = null!;
    private Label labelRankerName = null!,
        labelLevel = null!,
        labelUnion = null!,
        labelPower = null!;
    private Button btnRankerDetail = null!,
        btnRankerReplay = null!;

    /// <summary>Has the unit camera draw into this view's picture.</summary>
    public void TakeCamera()
    {
        // Must come first: the camera transform and the Instance used below are taken as present.
        UIUnitCamera.Load();
        // The clear background keeps the area round the model transparent, so the first-place rays
        // behind the picture can be seen.
        var lens = UIUnitCamera.GetCameraTransform()!.Require<Camera>();
        (lens.Viewport, lens.Clear, lens.Background) = (new Rect(0, 0, 1, 1), CameraClear.Color, Color.Clear);
        lens.Depth = -1;
        // An existing texture is used again, so a later visit makes no second one. A new one is
        // 640 by 640, twice the picture's size in the layout.
        pictureRanker.Texture = lens.Target = pictureRanker.Texture ?? Texture.Target(2 * PictureSize, 2 * PictureSize);
        UnitStage.AddPlinth(UIUnitCamera.Instance!.Object, 2.6f);
    }

    public void Show(IReadOnlyList<ZizireruRanking> rankers)
    {
        // Two parades at once would fight over the same picture and model, so the old one stops
        // first.
        parade?.Stop();
        Object.SetActive(rankers.Count > 0);
        // coParade reads the first entry at once and would fail on an empty list.
        if (rankers.Count > 0)
            parade = StartRoutine(coParade(rankers));
    }

    public void Release()
    {
        // Stopped first, so that the parade cannot put up another model after ReleaseModel.
        parade?.Stop();
        ReleaseModel();
        UIUnitCamera.Unload();
    }

    /// <summary>
    /// The out arguments fill the fields, so the layout has to be built before OnCreate wires the
    /// buttons.
    /// </summary>
    protected override Node Layout() =>
        Kit.Row(
                Kit.Stack(
                        Kit.Rays(420, Theme.Amber).At(0, 0).Out(out goFirstPlace),
                        Kit.Picture(out pictureRanker).Size(PictureSize).At(0, 0)
                    )
                    .Size(290),
                Kit.DarkCard(
                        Kit.Row(
                                Kit.Rosette(out togglePlace, 64),
                                Kit.Column(
                                        Kit.Text(out labelRankerName, TextStyle.Heading),
                                        Kit.Text(out labelLevel, TextStyle.Caption)
                                    )
                                    .Gap(0)
                                    .Middle()
                                    .Left()
                                    .Grow()
                            )
                            .Gap(6),
                        Kit.Amount(Icon.Union, out labelUnion, TextStyle.Small).Out(out goUnion),
                        Kit.Row(
                                Kit.Text("word_total_power", TextStyle.Caption),
                                Kit.Text(out labelPower, TextStyle.Accent)
                            )
                            .Gap(6),
                        Kit.Buttons(
                                Kit.SmallButton(out btnRankerDetail, "word_detail"),
                                Kit.SmallButton(out btnRankerReplay, "label_replay")
                            )
                            .Gap(8)
                    )
                    .Gap(4)
                    .Size(300, 212)
            )
            .Center();

    protected override void OnCreate()
    {
        btnRankerDetail.Clicked = () => PvPTopScreen.OpenProfile(ranker.player_id);
        btnRankerReplay.Clicked = OfferReplay;
    }

    /// <summary>
    /// Runs until stopped, wrapping round at the end: three rankers give 0, 1, 2, 0. A single
    /// ranker is faded out and loaded again each round.
    /// </summary>
    private IEnumerator coParade(IReadOnlyList<ZizireruRanking> rankers)
    {
        for (var index = 0; ; index = (index + 1) % rankers.Count)
        {
            // Hidden before the old model goes, so that neither its removal nor the loading of the
            // next one is seen.
            pictureRanker.Alpha = 0;
            ReleaseModel();
            // Without a positive unit id no model is made: the picture stays transparent while the
            // labels still get their full turn.
            if (rankers[index].recommend_unit.recommend_unit_id is > 0 and var unitId)
                yield return coShowModel(unitId);
            // Called only once the model is ready. Until then the labels and the buttons both stay
            // with the previous player.
            Describe(rankers[index]);
            // The stay counts from the start of the fade-in.
            yield return Wait.Seconds(StaySeconds);
            yield return coFade(0);
        }
    }

    private IEnumerator coShowModel(int unitId)
    {
        // Kept in the field before loading begins, so that ReleaseModel can find the actor even if
        // the parade is stopped halfway.
        var actor = rankerActor = new SceneObject("Ranker").Add<UnionActor>();
        UIUnitCamera.Set(actor.Object, GlobalUtils.GetRecommendedUnitScale(unitId));
        UIUnitCamera.SetCameraFOV(FieldOfView);
        yield return actor.Initialize(unitId, null);
        actor.SetCharUIScreen(true);
        actor.VisibleLabel(false);
        // Started without waiting for it, so the fade-in takes the first 0.25 of the 4.75 seconds
        // and leaves 4.5 at full strength.
        StartRoutine(coFade(1));
    }

    /// <summary>
    /// Starts from the present alpha, so the fade-out of a player without a model goes from 0 to 0.
    /// </summary>
    private IEnumerator coFade(float to) =>
        GlobalUtils.CustomTweenValue(alpha => pictureRanker.Alpha = alpha, FadeSeconds, pictureRanker.Alpha, to);

    private void Describe(ZizireruRanking next)
    {
        ranker = next;
        labelRankerName.Text = Markup.Literal(ranker.name);
        labelUnion.Text = Markup.Literal(ranker.union_name);
        labelPower.Text = SB.NumberStr(ranker.total_power);
        labelLevel.Text = SystemString.Format("pvp_level_text", ranker.level);
        togglePlace.ShowRank(ranker.rank);
        goFirstPlace.SetActive(ranker.rank == 1);
        goUnion.SetActive(ranker.union_name != "");
        // Profile and replay are offered only for player_type 0, the same rule that the opponent
        // panel applies to its profile button.
        btnRankerDetail.SetActive(ranker.player_type == 0);
        btnRankerReplay.SetActive(ranker.player_type == 0);
    }

    /// <summary>
    /// The id is copied when the question opens, because ranker may already be another player when
    /// Watch runs.
    /// </summary>
    private void OfferReplay()
    {
        // The parade goes on behind the question.
        var playerId = ranker.player_id;
        Popups.ShowMsgBox(
            SystemString.Format("msg_ranker_replay_confirm", Markup.Literal(ranker.name)),
            Watch,
            null,
            useCloseBtn: true
        );

        void Watch() =>
            TransparentLoading.Process(
                true,
                Api.coPvPPlayerLatestReplay(playerId, () => Arena.StartBattle(isReplay: true))
            );
    }

    private void ReleaseModel()
    {
        // The first round gets here with no actor yet, so the check has to cover null.
        if (rankerActor.IsAlive())
        {
            rankerActor.Release();
            rankerActor.Object.Destroy();
        }
        rankerActor = null;
    }
}
