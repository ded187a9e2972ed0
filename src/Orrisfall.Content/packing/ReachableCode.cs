using System.Reflection;
using System.Text;

namespace Orrisfall.Content;

/// <summary>
/// All the compiled code that a builder can run, in whichever project it lies. Its hash changes with a constant, a
/// default value or a helper that the builder uses, and not with a comment or with code that it never calls.
/// </summary>
internal sealed class ReachableCode
{
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private readonly HashSet<MemberInfo> reached = [];
    private readonly Queue<MemberInfo> pending = [];
    private readonly HashSet<Assembly> libraries = [];
    private readonly List<string> lines = [];

    // A virtual call may land in any reached type's method of that name.
    private readonly HashSet<string> virtualCalls = [];
    private readonly List<MethodInfo> uncalledOverrides = [];

    public ReachableCode(Type builder)
    {
        Create(builder);
        virtualCalls.Add(nameof(ContentBuilder.Build));
        do
        {
            while (pending.TryDequeue(out var member))
                Visit(member);
            uncalledOverrides.RemoveAll(ReachIfCalled);
        } while (pending.Count > 0);
    }

    public Hash128 Hash =>
        Hash128.Of(
            Encoding.UTF8.GetBytes(
                string.Join('\n', lines.Concat(libraries.Select(each => each.FullName)).Order(StringComparer.Ordinal))
            )
        );

    public bool Includes(MemberInfo member) => reached.Contains(member);

    private static bool IsOurs(Type type) => type.Module.ScopeName.StartsWith("Orrisfall.", StringComparison.Ordinal);

    /// <summary>Builders run with no engine, which alone calls a component's steps.</summary>
    private static bool IsEngineStep(MethodInfo method) =>
        method.GetBaseDefinition().DeclaringType == typeof(Component) && method.Name != "Assemble";

    /// <summary>An explicit implementation's name begins with its interface's.</summary>
    private static string PlainName(MethodInfo method) => method.Name[(method.Name.LastIndexOf('.') + 1)..];

    private static string ShapeOf(FieldInfo field) =>
        $"{field} {(field.IsLiteral ? field.GetRawConstantValue() : null)} {string.Concat(field.CustomAttributes)}";

    private bool ReachIfCalled(MethodInfo method)
    {
        var isCalled = virtualCalls.Contains(PlainName(method));
        if (isCalled)
            Reach(method);
        return isCalled;
    }

    private void Reach(MemberInfo? member)
    {
        if (member != null && reached.Add(member))
            pending.Enqueue(member);
    }

    /// <summary>Reaches a type that may be made without a call that names its constructor.</summary>
    private void Create(Type type)
    {
        Reach(type);
        if (!type.IsGenericParameter && IsOurs(type))
            Reach(type.GetConstructor(Declared & ~BindingFlags.Static, Type.EmptyTypes));
    }

    private void Visit(MemberInfo member)
    {
        if (member is Type type)
        {
            VisitType(type);
            return;
        }
        Reach(member.DeclaringType);
        if (member is not MethodBase method)
            return;
        if (method.IsVirtual)
            virtualCalls.Add(method.Name);
        if (method.IsConstructedGenericMethod)
            Array.ForEach(method.GetGenericArguments(), Create);
        if (!IsOurs(method.DeclaringType!) || method.DeclaringType!.IsArray)
            return;
        if (method.IsConstructedGenericMethod || method.DeclaringType.IsConstructedGenericType)
            Reach(method.Module.ResolveMethod(method.MetadataToken));
        else
            VisitBody(MethodCode.Of(method));
    }

    private void VisitBody(MethodCode code)
    {
        lines.Add($"{code.Hash}");
        code.Members.ForEach(Reach);
        // Effect sets and table formulas are found by their base class.
        var content = typeof(ContentBuilder).Assembly;
        foreach (var family in code.ReflectedTypes.Where(type => type.IsAbstract && type.Assembly == content))
        foreach (var member in content.GetTypes().Where(type => type.IsSubclassOf(family)))
            Create(member);
    }

    private void VisitType(Type type)
    {
        if (type.HasElementType)
            Reach(type.GetElementType());
        else if (type.IsConstructedGenericType)
        {
            Array.ForEach(type.GetGenericArguments(), Create);
            Reach(type.GetGenericTypeDefinition());
        }
        else if (!IsOurs(type))
            libraries.Add(type.Assembly);
        else if (!type.IsGenericParameter)
            VisitDefinition(type);
    }

    private void VisitDefinition(Type type)
    {
        // What reflection can see of it: the asset encoder and the table reader go by fields and their attributes.
        var fields = type.GetFields(Declared).Where(field => !field.IsStatic || type.IsEnum).Select(ShapeOf);
        lines.Add($"{type} {type.BaseType} {string.Concat(type.CustomAttributes)} {string.Join(';', fields)}");
        Reach(type.BaseType);
        Reach(type.TypeInitializer);

        // A library may call any method that it declares itself.
        var librarySlots = type.GetInterfaces()
            .Where(contract => !IsOurs(contract))
            .SelectMany(contract => contract.GetMethods())
            .Select(method => method.Name)
            .ToHashSet();
        foreach (var method in type.GetMethods(Declared).Where(method => method.IsVirtual && !IsEngineStep(method)))
            if (librarySlots.Contains(PlainName(method)) || !IsOurs(method.GetBaseDefinition().DeclaringType!))
                Reach(method);
            else
                uncalledOverrides.Add(method);
    }
}
