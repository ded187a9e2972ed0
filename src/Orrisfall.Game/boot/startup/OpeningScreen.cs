namespace Orrisfall.Game;

/// <summary>A screen with no controls, which shows the passage of the Queen's palace.</summary>
[Screen(ScreenState.Opening)]
public sealed class OpeningScreen : ScreenBase
{
    public const string Scene = $"Scenes/{Place}/{Place}";

    private const string Place = "1053_Inside_of_Palace_Demoncastle_Passage";

    public override IEnumerator OnLoading()
    {
        var worker = new ProgressLoading.Worker();
        yield return Wait.EndOfFrame;
        worker.Percent = 0.1f;
        yield return ResourceManager.Instance.LoadSceneAsync(Scene);
        worker.Finish();
    }

    protected override Node Layout() => Kit.Overlay();
}
