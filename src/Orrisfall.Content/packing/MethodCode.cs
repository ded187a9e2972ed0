/*
 * Decodes a method's IL into a hash that survives unrelated edits of its assembly, and lists what
 * the method refers to. Of returns one cached instance per method, and the private constructor
 * does all the work in a single pass. For each instruction it finds the operand's size, and
 * Resolve turns a token into a name while it fills Members and ReflectedTypes. The hash covers the
 * code with those tokens blanked, followed by the names.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Text;

namespace Orrisfall.Content;

/// <summary>A compiled method: the hash of what it does, and the types, fields and methods that it names.</summary>
internal sealed class MethodCode
{
    private const byte TwoByteOpCode = 0xFE;

    private static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private static readonly ConcurrentDictionary<MethodBase, MethodCode> known = new();

    private MethodCode(MethodBase method)
    {
        // A method without a body, such as an abstract one, has no code, so its hash rests on its
        // name alone.
        var body = method.GetMethodBody();
        var code = body?.GetILAsByteArray() ?? [];
        var names = new StringBuilder(NameOf(method));
        for (var at = 0; at < code.Length; )
        {
            // A two-byte opcode starts with 0xFE, and its key joins both bytes: FE 01 is looked up
            // as 0xFE01. The index then rests on the second byte, so the next line's increment
            // reaches the operand in either case.
            var op = opCodes[code[at] == TwoByteOpCode ? (short)(code[at++] << 8 | code[at]) : code[at]];
            // The span is a view into the code array, so clearing it below changes the bytes that
            // are hashed.
            var operand = code.AsSpan(++at, OperandSize(op, code, at));
            at += operand.Length;
            // Resolve has to read the token before it is cleared. Plain numbers and branch offsets
            // stay in the code and count towards the hash as they are.
            if (Resolve(method, op, operand) is not { } name)
                continue;
            // A token is a row number, which any edit of the assembly may shift.
            operand.Clear();
            names.Append('\0').Append(name);
        }
        Hash = Hash128.Of([.. code, .. Encoding.UTF8.GetBytes(names.ToString())]);
    }

    public Hash128 Hash { get; }
    public List<MemberInfo> Members { get; } = [];

    /// <summary>The types that it names in a <c>typeof</c>.</summary>
    public List<Type> ReflectedTypes { get; } = [];

    public static MethodCode Of(MethodBase method) => known.GetOrAdd(method, _ => new MethodCode(method));

    private static string NameOf(MemberInfo member) => $"{member.DeclaringType} {member}";

    /// <summary>
    /// A switch holds a count and then one 4-byte offset per target, so three targets take 16
    /// bytes. A wrong size would make the loop read operands as opcodes from there on.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] code, int at) =>
        op.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

    /// <summary>The text or the member's name that an operand stands for. Null if it is a plain number.</summary>
    private string? Resolve(MethodBase method, OpCode op, Span<byte> operand)
    {
        if (op.OperandType == OperandType.InlineString)
            return method.Module.ResolveString(BitConverter.ToInt32(operand));
        if (
            op.OperandType
            is not (
                OperandType.InlineMethod
                or OperandType.InlineField
                or OperandType.InlineType
                or OperandType.InlineTok
            )
        )
            return null;

        // A token inside generic code may refer to a type parameter, which resolves only with the
        // arguments of the declaring type and the method.
        var member = method.Module.ResolveMember(
            BitConverter.ToInt32(operand),
            method.DeclaringType!.GetGenericArguments(),
            method.IsGenericMethod ? method.GetGenericArguments() : null
        )!;
        // A member is listed again for each instruction that names it.
        Members.Add(member);
        // The instruction can also load a field or a method, hence the test for a type. Such a
        // type is in Members as well.
        if (op == OpCodes.Ldtoken && member is Type type)
            ReflectedTypes.Add(type);
        return NameOf(member);
    }
}
