using System.CommandLine;

namespace Orrisfall.Dev;

/// <summary>One subcommand of <c>./dev</c>. Implementing this is all it takes to register one.</summary>
internal interface IDevCommand
{
    Command Create();
}
