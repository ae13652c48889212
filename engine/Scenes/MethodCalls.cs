using System.Reflection;
using System.Reflection.Emit;

namespace Engine.Scenes;

/// <summary>The methods a method's body names (calls, constructions, delegates made), read from its code.</summary>
internal static class MethodCalls
{
    // Each opcode's operand kind, by its one-byte value and, after 0xFE, its second byte; read once from the opcodes' table.
    private static readonly Lazy<(OperandType?[] OneByte, OperandType?[] TwoByte)> s_operands = new(ReadOperandKinds);

    /// <summary>Adds the methods <paramref name="method"/> names to <paramref name="results"/>; nothing for a method without a body or with damaged code.</summary>
    public static void Collect(MethodBase method, List<MethodBase> results)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception ex) when (ex is InvalidOperationException or BadImageFormatException or TypeLoadException or NotSupportedException)
        {
            return;
        }

        if (code is null)
        {
            return;
        }

        var (oneByte, twoByte) = s_operands.Value;
        var module = method.Module;

        // A generic instantiation's body names its callees through its type arguments: they resolve in its context.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < code.Length)
        {
            OperandType? operand;
            if (code[at] == 0xFE)
            {
                if (++at >= code.Length)
                {
                    return;
                }

                operand = twoByte[code[at]];
            }
            else
            {
                operand = oneByte[code[at]];
            }

            at++;
            if (operand is not { } kind)
            {
                return;
            }

            if (kind == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                var token = BitConverter.ToInt32(code, at);
                try
                {
                    if (module.ResolveMethod(token, typeArguments, methodArguments) is { } callee)
                    {
                        results.Add(callee);
                    }
                }
                catch (Exception ex) when (ex is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or FileNotFoundException or FileLoadException)
                {
                    // A generic instantiation or a missing reference: that call is compiled as it is made.
                }
            }

            at += kind switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => at + 4 <= code.Length ? 4 + 4 * Math.Max(0, BitConverter.ToInt32(code, at)) : code.Length,
                _ => 4,
            };
        }
    }

    private static (OperandType?[] OneByte, OperandType?[] TwoByte) ReadOperandKinds()
    {
        var oneByte = new OperandType?[256];
        var twoByte = new OperandType?[256];
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode op)
            {
                continue;
            }

            var value = (ushort)op.Value;
            if (op.Size == 1)
            {
                oneByte[value & 0xFF] = op.OperandType;
            }
            else if (value >> 8 == 0xFE)
            {
                twoByte[value & 0xFF] = op.OperandType;
            }
        }

        return (oneByte, twoByte);
    }
}
