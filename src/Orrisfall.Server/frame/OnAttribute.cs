namespace Orrisfall.Server;

/// <summary>Makes a <c>static void Name(Player, TEvent)</c> method hear every published <c>TEvent</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnAttribute : Attribute
{
    /// <summary>Lower runs first.</summary>
    public int Order { get; init; }
}
