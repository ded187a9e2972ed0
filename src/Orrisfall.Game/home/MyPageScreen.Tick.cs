namespace Orrisfall.Game;

// What the home does when the player does nothing.
public sealed partial class MyPageScreen
{
    private const float TickSeconds = 0.1f;

    private float lastUpdateTime;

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
        // The tick only ever shows the balloon: the entry sequence and the end of a batch inspection hide it.
        if (!input.IsAwayFromKeyboard)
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
