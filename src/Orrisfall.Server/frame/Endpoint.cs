/*
 * Maps each path to its method once, on first use, and runs that method with parameters filled
 * from the request. Two attributes with the same path make ToDictionary throw, and then no
 * endpoint can be found.
 */
using System.Reflection;

namespace Orrisfall.Server;

/// <summary>One <see cref="EndpointAttribute"/> method and the way to call it.</summary>
internal sealed class Endpoint(MethodInfo method, EndpointAttribute attribute)
{
    private const string DebugPrefix = "debug/";

    private static readonly Dictionary<string, Endpoint> ByPath = Discovery
        .MethodsWith<EndpointAttribute>()
        .ToDictionary(each => each.Attribute.Path, each => new Endpoint(each.Method, each.Attribute));

    public static IEnumerable<string> Paths => ByPath.Keys;

    public Access Access => attribute.Access;

    /// <inheritdoc cref="EndpointAttribute.Repeatable"/>
    public bool Repeatable => attribute.Repeatable;

    /// <inheritdoc cref="EndpointAttribute.Reads"/>
    public bool Reads => attribute.Reads;

    /// <summary>
    /// With debug endpoints off, a debug path gives null just as an unknown one does, and Exchange
    /// answers both with UnknownEndpoint.
    /// </summary>
    public static Endpoint? Find(string path, ServerSettings settings) =>
        path.StartsWith(DebugPrefix) && !settings.DebugEndpoints ? null : ByPath.GetValueOrDefault(path);

    /// <summary>The reply's body, or null from a method that returns nothing.</summary>
    public object? Run(Request request) => method.Call([.. method.GetParameters().Select(each => Bind(each, request))]);

    private static object? Bind(ParameterInfo parameter, Request request)
    {
        var type = parameter.ParameterType;
        if (type == typeof(Player))
            return request.Player;
        if (type == typeof(Account))
            return request.Account;
        if (type == typeof(Request))
            return request;
        // Fields that the request lacks keep the record's initial values and cause no refusal.
        if (type.IsAssignableTo(typeof(RQBase)))
            return request.Arguments.ToRecord(type);
        // A missing field comes back as null and takes the default. One that is present but cannot
        // be converted is refused inside Find, default or not.
        return request.Arguments.Find(parameter.Name!, type)
            ?? (parameter.HasDefaultValue ? parameter.DefaultValue : throw new Refusal(Errors.BadRequest));
    }
}
