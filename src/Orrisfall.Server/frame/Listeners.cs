/*
 * Groups listener methods by the type of their second parameter and calls an event's group in
 * turn.
 */
using System.Reflection;

namespace Orrisfall.Server;

/// <summary>The <see cref="OnAttribute"/> methods, by the event that they hear.</summary>
internal static class Listeners
{
    /// <summary>
    /// OrderBy is stable, so equal orders keep Discovery's type order.
    /// </summary>
    private static readonly ILookup<Type, MethodInfo> ByEvent = Discovery
        .MethodsWith<OnAttribute>()
        .OrderBy(listener => listener.Attribute.Order)
        .ToLookup(listener => listener.Method.GetParameters()[1].ParameterType, listener => listener.Method);

    public static void Notify(Player player, object gameEvent)
    {
        // Only the event's exact class matches, not its base classes.
        foreach (var listener in ByEvent[gameEvent.GetType()])
            listener.Call(player, gameEvent);
    }
}
