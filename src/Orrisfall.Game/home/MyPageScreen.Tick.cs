namespace Orrisfall.Game;

// What the home does when the player does nothing.
public sealed partial class MyPageScreen
{
    private const float TickSeconds = 0.1f;

    private float lastUpdateTime;
    private bool wasAway;

    private IEnumerator coOnUpdate()
    {
        while (true)
        {
            if (!TutorialDataProcess.IsPending && Time.RealElapsed - lastUpdateTime > TickSeconds)
            {
                Tick();
                lastUpdateTime = Time.RealElapsed;
            }
            yield return null;
        }
    }

    private void Tick()
    {
        var input = InputManager.Instance;
        var walking = WorldCharManager.Instance.WorldActorList;
        // The stroll's balloon asks for a tap to come back; once the player is back it would only mislead.
        if (wasAway && !input.IsAwayFromKeyboard)
            goHelpInspection.SetActive(false);
        wasAway = input.IsAwayFromKeyboard;
        if (!wasAway)
        {
            if (!input.IsResponse && isHelpInspectionCount && !InspectionControll.Instance.IsPlaying)
                ShowHelp("msg_help_inspection_ready");
        }
        else if (WorldCamera.FocusObject != null)
            ShowHelp("label_away_from_keyboard");
        else if (walking.Count > 0)
            SetAFKCam(Rand.Pick(walking));
    }

    private void ShowHelp(string key)
    {
        goHelpInspection.SetActive(true);
        labelHelpInspection.Text = SystemString.Get(key);
    }
}
