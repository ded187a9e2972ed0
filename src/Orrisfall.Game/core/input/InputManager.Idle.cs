/*
 * Judges from real time since the last input whether the player is active. Presses, wheel turns
 * and holds restart both timers through NoteActivity; the frame update ends the short window, and
 * a separate routine raises the away flag.
 */
namespace Orrisfall.Game;

public sealed partial class InputManager
{
    private const float ResponseWindow = 3;
    private const float AwayAfter = 60;
    private const float AwayCheckInterval = 10;

    private float latestResponseTime;
    private float elapsedWaitTime;
    private Routine? awayCheck;

    /// <summary>The player did something within the last three seconds.</summary>
    public bool IsResponse { get; private set; } = true;

    /// <summary>The player has done nothing for a minute. Only noticed while the idle check runs.</summary>
    public bool IsAwayFromKeyboard { get; private set; }

    public void StartAFKRoutine()
    {
        if (awayCheck is not { IsRunning: true })
            awayCheck = StartRoutine(CheckAway());
    }

    /// <summary>
    /// Leaves IsAwayFromKeyboard as it stands.
    /// </summary>
    public void StopAFKRoutine() => awayCheck?.Stop();

    private IEnumerator CheckAway()
    {
        (elapsedWaitTime, IsAwayFromKeyboard) = (Time.RealElapsed, false);
        while (true)
        {
            // Only raises the flag; NoteActivity or a new routine lowers it. A minute's idleness
            // can show about ten seconds late, at the next check.
            IsAwayFromKeyboard |= Time.RealElapsed - elapsedWaitTime > AwayAfter;
            yield return Wait.Seconds(AwayCheckInterval);
        }
    }

    private void UpdateResponseWindow()
    {
        if (Time.RealElapsed - latestResponseTime <= ResponseWindow)
            return;
        (latestResponseTime, IsResponse) = (Time.RealElapsed, false);
        // A long hold brings no new press, so it is renewed here, once per lapsed window.
        if (IsHolded())
            NoteActivity();
    }

    private void NoteActivity()
    {
        (IsResponse, IsAwayFromKeyboard) = (true, false);
        latestResponseTime = elapsedWaitTime = Time.RealElapsed;
    }
}
