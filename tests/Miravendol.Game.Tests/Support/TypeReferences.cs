/*
 * Collects the types that a compiled type refers to, by reflection over its signatures and by
 * reading the IL of its methods. Of gathers everything into one set; InBody decodes a method's
 * instructions and yields the types behind their metadata tokens, with OperandSize telling it how
 * far to move on. Add is the single way into the set and takes arrays and generics apart.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Miravendol.Game.Tests.Support;

/// <summary>
/// The types a compiled type really uses: its base and interfaces, its members' signatures, its locals and
/// every type, method and field its code names. Unused usings do not count; a fully qualified name does.
/// </summary>
public static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes have negative keys: ceq,
    /// 0xFE01, is stored under -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// Covers members declared on the type itself; inherited members and the bodies of nested types
    /// are not entered.
    /// </summary>
    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        if (type.BaseType is { } baseType) Add(found, baseType);
        foreach (var i in type.GetInterfaces()) Add(found, i);
        foreach (var field in type.GetFields(Declared)) Add(found, field.FieldType);
        foreach (var property in type.GetProperties(Declared)) Add(found, property.PropertyType);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info) Add(found, info.ReturnType);
            foreach (var parameter in method.GetParameters()) Add(found, parameter.ParameterType);
            var body = method.GetMethodBody();
            // Abstract and extern methods have no IL body, but their signatures have already been
            // added.
            if (body is null) continue;
            foreach (var local in body.LocalVariables) Add(found, local.LocalType);
            foreach (var used in InBody(method, body.GetILAsByteArray() ?? [])) Add(found, used);
        }
        return found;
    }

    // Walks the instructions and resolves the tokens of those that name a type, a method or a field.
    private static IEnumerable<Type> InBody(MethodBase method, byte[] il)
    {
        var module = method.Module;
        // Tokens inside generic code can refer to type parameters, which ResolveMember can only
        // bind when given the arguments of the enclosing type and method.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // 0xFE announces a two-byte opcode: bytes FE 01 combine to 0xFE01 and move the
            // position by two, while 2A (ret) stands alone and moves it by one.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                switch (member)
                {
                    case Type type: yield return type; break;
                    case MethodBase called:
                        if (called.DeclaringType is { } owner) yield return owner;
                        if (called.IsGenericMethod) foreach (var a in called.GetGenericArguments()) yield return a;
                        break;
                    case FieldInfo field:
                        if (field.DeclaringType is { } fieldOwner) yield return fieldOwner;
                        yield return field.FieldType;
                        break;
                }
            }
            // The operand is skipped whether or not it was resolved; a wrong size would make the
            // next operand byte be read as an opcode.
            at += OperandSize(op, il, at);
        }
    }

    /// <summary>
    /// Expects the position just after the opcode. A switch holds a four-byte count and four bytes
    /// per target, so three targets take 16 bytes.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    // A type and everything it is made of: array elements, generic arguments, declaring types of nested ones.
    private static void Add(HashSet<Type> found, Type type)
    {
        if (type.IsGenericParameter) return;
        if (type.HasElementType)
        {
            // Arrays, pointers and by-ref types are replaced by their element: List<int>[] adds
            // List<int> and int.
            Add(found, type.GetElementType()!);
            return;
        }
        // Stopping at a type already found also ends the recursion for types that mention each
        // other.
        if (!found.Add(type)) return;
        if (type.IsGenericType) foreach (var argument in type.GetGenericArguments()) Add(found, argument);
    }
}
