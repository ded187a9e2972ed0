namespace Orrisfall.Dev;

/// <summary>The tips' texts, whose keys are put together in code.</summary>
internal sealed class TutorialRule : ILintRule
{
    public void Check(Lint lint)
    {
        foreach (var tip in (string[])["intro", "inspection", "facility", "fruit"])
        foreach (var part in (string[])["title", "contents", "step1", "step2", "step3"])
            lint.RequireText($"label_tutorial_tip_{tip}_{part}");
    }
}
