namespace Orrisfall.Game;

/// <summary>A screen with no behaviour: the black that is laid over the changes around a battle.</summary>
[Screen(ScreenState.BlackScreen)]
public sealed class DummyScreen : ScreenBase
{
    protected override Node Layout() => Kit.Solid(Color.Black).Fill().Blocking();
}
