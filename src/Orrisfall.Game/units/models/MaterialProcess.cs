namespace Orrisfall.Game;

/// <summary>Finds the face material of the mesh beside it, and keeps the time of a blink for models that have one.</summary>
public sealed class MaterialProcess : Component
{
    private const float BlinkSeconds = 0.1f;

    private Routine? blinking;

    public Material? FaceMaterial { get; private set; }

    public void RunBlink()
    {
        StopBlink();
        blinking = StartRoutine(coBlink());
    }

    public void StopBlink() => blinking?.Stop();

    /// <summary>Takes the number of a face from the model's clips. No face of ours changes yet.</summary>
    public void ChangeFaceMaterial(int type) { }

    protected override void OnFirstFrame() =>
        FaceMaterial = Object
            .Components.OfType<MeshRenderer>()
            .Select(mesh => mesh.Material)
            .LastOrDefault(material => material.Name.Contains("face"));

    private static IEnumerator coBlink()
    {
        yield return Wait.EndOfFrame;
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(3, 5));
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
