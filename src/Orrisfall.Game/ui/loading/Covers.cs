namespace Orrisfall.Game;

/// <summary>The dark fade that every change of screen happens behind.</summary>
[Template("UI/Loading/FadeLoading")]
public sealed class FadeLoading : CoveringLoading<FadeLoading>
{
    protected override Node Cover() => Kit.Solid(Theme.Night);
}

/// <summary>The slow white fade of the summon and unlock presentations.</summary>
[Template("UI/Loading/WhiteOutLoading")]
public sealed class WhiteOutLoading : CoveringLoading<WhiteOutLoading>
{
    protected override float fadeTime => 0.5f;

    protected override Node Cover() => Kit.Solid(Color.White);
}

/// <summary>A cover without a fade, behind which a stashed screen comes back.</summary>
[Template("UI/Loading/ImmediatelyLoading")]
public sealed class ImmediatelyLoading : CoveringLoading<ImmediatelyLoading>
{
    protected override float fadeTime => 0;

    protected override Node Cover() => Kit.Solid(Theme.Night);
}
