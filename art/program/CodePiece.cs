/*
 * Turns one method or type into a text, hashes it and lists which of our methods and types it
 * leads to. Of picks ReadInstructions for a method or ReadType for a type; both send the members
 * they meet through Mention and MentionType, which write names into the shared text and fill Uses.
 * A caller can follow Uses from piece to piece to find what a method reaches. The hash is taken
 * last, once the text is complete.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Art;

/// <summary>One compiled method or type: a hash of what it says, and the methods and types of ours that it uses.</summary>
sealed class CodePiece
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    const byte TwoByteCode = 0xFE;

    /// <summary>
    /// Keyed by the signed 16-bit OpCode.Value, so ReadInstructions must build its lookup key in
    /// the same form.
    /// </summary>
    static readonly FrozenDictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToFrozenDictionary(code => code.Value, code => code.OperandType);

    readonly StringBuilder text = new();

    public UInt128 Hash { get; private set; }
    public HashSet<MemberInfo> Uses { get; } = [];

    public static CodePiece Of(MemberInfo member)
    {
        var piece = new CodePiece();
        piece.Mention(member);
        if (member is MethodBase method)
            piece.ReadInstructions(method);
        else
            piece.ReadType((Type)member);
        piece.Hash = HashOf(piece.text.ToString());
        return piece;
    }

    public static UInt128 HashOf(string text) => BitConverter.ToUInt128(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Adds the code that runs without being named: the static constructor and every override.</summary>
    void ReadType(Type type)
    {
        if (type.TypeInitializer is { } initializer)
            Uses.Add(initializer);
        // A virtual call names the base method alone, so overrides are reached through their type
        // instead.
        Uses.UnionWith(type.GetMethods(Declared).Where(method => method.IsVirtual));
        foreach (var ancestor in type.GetInterfaces().Append(type.BaseType).OfType<Type>())
            Mention(ancestor);
        // Declared leaves out static fields, which is what an enum's names are, so those are
        // fetched separately.
        text.AppendJoin(' ', type.IsEnum ? Enum.GetNames(type) : type.GetFields(Declared).Select(field => field.Name));
    }

    // Tokens shift whenever anything is added to an assembly, so each is replaced by the name that it stands for.
    void ReadInstructions(MethodBase method)
    {
        // An abstract method has no body and is read as empty, leaving just its name in the text.
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType?.GetGenericArguments();
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length; )
        {
            // The prefix byte joins the one after it: FE 01 becomes the short 0xFE01, which is
            // -511, while a lone 2A stays 42. The two reads run left to right and leave the
            // position on the operand.
            var instruction = code[at] == TwoByteCode ? (short)(code[at++] << 8 | code[at++]) : code[at++];
            var operand = Operands[instruction];
            var size = SizeOf(operand, code.AsSpan(at));
            text.Append(CultureInfo.InvariantCulture, $"\n{instruction} ");
            if (operand == OperandType.InlineString)
                text.Append(method.Module.ResolveString(BitConverter.ToInt32(code, at)));
            else if (
                operand
                is OperandType.InlineMethod
                    or OperandType.InlineField
                    or OperandType.InlineType
                    or OperandType.InlineTok
            )
                Mention(method.Module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments)!);
            else
                text.Append(Convert.ToHexString(code, at, size));
            at += size;
        }
    }

    void Mention(MemberInfo member)
    {
        text.Append(member).Append(' ');
        if (member is Type type)
        {
            MentionType(type);
            return;
        }

        MentionType(member.DeclaringType!);
        // Going back through the token turns a constructed generic method into its definition, so
        // that its instantiations share one piece.
        if (member is MethodBase && IsOurs(member))
            Uses.Add(member.Module.ResolveMethod(member.MetadataToken)!);
        foreach (var argument in member is MethodInfo method ? method.GetGenericArguments() : [])
            MentionType(argument);
    }

    void MentionType(Type type)
    {
        text.Append(type).Append(' ');
        // Arrays, pointers and references are peeled layer by layer: int[][] leads to int[] and
        // then to int.
        if (type.HasElementType)
            MentionType(type.GetElementType()!);
        else if (!IsOurs(type))
            text.Append(type.Assembly.FullName);
        else if (!type.IsGenericParameter)
            Uses.Add(type.IsGenericType ? type.GetGenericTypeDefinition() : type);
        foreach (var argument in type.GenericTypeArguments)
            MentionType(argument);
    }

    static bool IsOurs(MemberInfo member) => member.Module.ScopeName.StartsWith("Velmora.", StringComparison.Ordinal);

    /// <summary>
    /// A switch holds a count and then that many four-byte targets, so three targets take 4 + 4 * 3
    /// = 16 bytes. A wrong size would make the loop read operands as instructions.
    /// </summary>
    static int SizeOf(OperandType operand, ReadOnlySpan<byte> bytes) =>
        operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(bytes),
            _ => 4,
        };
}
