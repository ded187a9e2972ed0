/*
 * Passes its output to the given delegate and counts the calls, so a test can tell a new build
 * from a cached one.
 */
using Orrisfall.Content;

namespace Orrisfall.Tests;

/// <summary>A builder whose output a test dictates.</summary>
internal sealed class SampleBuilder(Action<ContentOutput> build, params string[] inputs) : ContentBuilder
{
    public int Runs { get; private set; }

    public override string[] Inputs => inputs;

    public override void Build(ContentOutput output)
    {
        Runs++;
        build(output);
    }
}
