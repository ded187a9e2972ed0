namespace Orrisfall.Dev;

public sealed partial class GameDriver
{
    /// <summary>Opens the gacha screen on one gacha, as a banner would.</summary>
    public GachaScreen OpenGacha(int gachaId)
    {
        GD.SetGachaScreenString(gachaId, 0);
        Go(ScreenState.Gacha);
        Settle();
        return WaitFor<GachaScreen>();
    }

    /// <summary>Buys the selected gacha's multi pull and waits for its presentation to begin.</summary>
    public GachaProgressScreen BuyMultiPull()
    {
        Tap("btnGachaConsecution");
        Tap("m_btnOk");
        return WaitFor<GachaProgressScreen>();
    }

    /// <summary>Skips a summon's presentation and reveal, up to its result popup.</summary>
    public UIPopup_GachaResult SkipToSummonResult()
    {
        WaitFor<GachaProgressScreen>();
        if (CanTap("btnSkip"))
            Tap("btnSkip");
        WaitForReveal();
        Tap("btnNext");
        return WaitFor<UIPopup_GachaResult>();
    }

    public void WaitForReveal() => WaitUntil(() => All<GachaResultProcess>().Exists(reveal => reveal.IsLaidOut), 30);
}
