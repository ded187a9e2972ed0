using System.Diagnostics.CodeAnalysis;

namespace Orrisfall.Server;

/// <summary>Ends a request with a code of <see cref="Errors"/> and undoes all that it did.</summary>
public sealed class Refusal(int code) : Exception($"Refused with code {code}.")
{
    public int Code => code;
}

/// <summary>One-line checks that throw a <see cref="Refusal"/>.</summary>
public static class Refuse
{
    public static void If([DoesNotReturnIf(true)] bool condition, int code)
    {
        if (condition)
            throw new Refusal(code);
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, int code) => If(!condition, code);

    public static T OrRefuse<T>(this T? value, int code = Errors.NotFound)
        where T : class => value ?? throw new Refusal(code);
}
