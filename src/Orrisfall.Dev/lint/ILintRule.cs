namespace Orrisfall.Dev;

/// <summary>One check of <c>./dev lint</c>. Implementing this is all it takes to register one.</summary>
internal interface ILintRule
{
    void Check(Lint lint);
}
