using static Orrisfall.Engine.MathX;

namespace Orrisfall.Game;

// In every step, x is the flight's progress from 0 to 1.
public sealed partial class QuestAreaSelectScreen
{
    private const float LongFlightSeconds = 4;
    private const float ShortFlightSeconds = 0.8f;
    private const float DiveSeconds = 1.5f;
    private const float LandingSeconds = 1;

    // Where the camera comes to rest, from the newest chapter.
    private const float RestHeight = 3.7f;
    private const float RestDistance = 1.6f;
    private const float RestPitch = 75;

    private Routine? flight;

    /// <summary>Also true of a flight that was cut short.</summary>
    public bool isFlying { get; private set; }

    private static Vector3 PlaceOf(int chapterIndex) =>
        Map.WorldMapManager?.GetChapterRoot(chapterIndex)?.Position ?? Vector3.Zero;

    private void IntroCamera(bool allSkip, bool eventSkip) => Fly(IntroCameraAsync(allSkip, eventSkip));

    private void Fly(IEnumerator path)
    {
        flight?.Stop();
        isFlying = true;
        // A flight that ends at once may have started the next one, which is then the one to keep.
        if (StartRoutine(path) is { IsRunning: true } started)
            flight = started;
    }

    private IEnumerator IntroCameraAsync(bool allSkip, bool eventSkip)
    {
        var chapter = PlaceOf(Quests.MaxChapterNo - 1);
        var isLong = !allSkip && !eventSkip;
        if (allSkip)
            Approach(chapter, isLong, 1);
        else
            yield return GlobalUtils.ProcessDelta(
                isLong ? LongFlightSeconds : ShortFlightSeconds,
                x => Approach(chapter, isLong, x)
            );

        isFlying = false;
        if (isLong && !GD.LoadChapterEvent(Quests.MaxChapterNo))
            Popups
                .ShowPopup<UIPopup_QuestAreaRelease>(PopupType.QuestAreaRelease)
                ?.Set(Quests.MaxChapterNo, _ => onEnableInput(afterPresentation: true));
        else
            onEnableInput(afterPresentation: false);
        if (allSkip)
            OpenChapter(Quests.CurChapterIndex, skip: true);
        CBInitCameraViewArea?.Invoke();
    }

    /// <summary>Swoops in over the land, and rises to look down on the chapter. The long flight starts low and far.</summary>
    private void Approach(Vector3 chapter, bool isLong, float x)
    {
        var (lowest, distance, pitch) = isLong ? (0.4f, 5.7f, 40f) : (chapter.Y + 3, 2.6f, 65f);
        var rise = 1 - Ease.InOutSine(InverseLerp(-0.8f, 0.4f, x) * InverseLerp(1, 0.5f, x));
        Map.Object.LocalPosition = new(
            chapter.X,
            Lerp(lowest, chapter.Y + RestHeight, rise),
            chapter.Z + Lerp(distance, RestDistance, Ease.InOutSine(x))
        );
        Map.Object.LocalEuler = new(Lerp(pitch, RestPitch, Ease.InOutSine(InverseLerp(0.5f, 1, x))), 180, 0);
        Map.CloudDelta = isLong ? 1 : -InverseLerp(0.1f, 0.6f, x);
        Show(WorldPanel, x >= 0.9f, InverseLerp(0.9f, 1, x));
        Show(EffectPanel, x <= 0.1f, InverseLerp(0.1f, 0, x));
    }

    /// <summary>A panel is out only while it is part of the view, so that one faded to nothing takes no touch.</summary>
    private static void Show(Panel panel, bool shown, float alpha)
    {
        panel.Object.SetActive(shown);
        panel.Alpha = alpha;
    }

    /// <summary>Dives into the clouds over a chapter, and comes out of them above its picture.</summary>
    /// <param name="targetPosition">The world x and z of the place dived to.</param>
    private IEnumerator PushCameraAsync(Vector2 targetPosition, int mapIndex, bool skip)
    {
        var start = Map.Object.LocalPosition;
        if (!skip)
            yield return GlobalUtils.ProcessDelta(DiveSeconds, x => Dive(start, targetPosition, x));
        else
        {
            Show(WorldPanel, false, 0);
            Show(EffectPanel, true, 1);
            Map.CloudDelta = 1;
        }

        Map.WorldMapManager?.SetCloudRoot(false);
        SetMap(mapIndex);
        if (Screens.Get(ScreenState.QuestArea) != null)
            areaScreen.SetAreaRoot(true);
        if (skip)
        {
            Show(areaScreen.AreaPanel, true, 1);
            Show(EffectPanel, false, 0);
            Map.CloudDelta = -1;
            areaScreen.SetArea3dRoot(false);
            areaScreen.SetArea3dRoot(true);
        }
        else
            yield return GlobalUtils.ProcessDelta(
                LandingSeconds,
                x =>
                {
                    Map.Object.LocalPosition = new(0, Lerp(5.5f, 4, Ease.OutQuartic(x)), 2);
                    Land(x);
                }
            );

        isFlying = false;
        WorldMapButton.SetActive(mapState == State.areamap);
        LatestQuestButton.SetActive(Quests.CurChapterIndex != Quests.MaxChapterNo);
        QuestTutorial.LightQuestPoint();
    }

    private void Dive(Vector3 start, Vector2 target, float x)
    {
        Map.Object.LocalPosition = new(
            Lerp(start.X, target.X, Ease.InOutQuad(x)),
            Lerp(start.Y, 0.5f, Ease.InQuad(x)),
            Lerp(start.Z, target.Y, Ease.InOutQuad(x))
        );
        Show(WorldPanel, x <= 0.15f, InverseLerp(0.15f, 0, x));
        Show(EffectPanel, x >= 0.9f, InverseLerp(0.9f, 1, x));
        Map.CloudDelta = InverseLerp(1, 0.7f, x);
    }

    private void Land(float x)
    {
        Show(areaScreen.AreaPanel, x >= 0.35f, InverseLerp(0.35f, 0.55f, x));
        Show(EffectPanel, x <= 0.4f, InverseLerp(0.4f, 0.1f, x));
        areaScreen.SetAreaScale(Lerp(1, 1.2f, Ease.InQuad(InverseLerp(0.5f, 0.1f, x))));
        Map.CloudDelta = -InverseLerp(0.1f, 0.6f, x);
    }
}
