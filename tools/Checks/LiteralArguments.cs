using System.Reflection;
using System.Reflection.Emit;

namespace Velmora.Tools;

/// <summary>Reads compiled code for the texts written straight into the calls of a marked parameter.</summary>
internal static class LiteralArguments
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>Each call in <paramref name="assembly"/> whose arguments are all texts: where it is, and its marked argument.</summary>
    public static IEnumerable<(string Caller, string Value)> Of<TMark>(Assembly assembly) where TMark : Attribute =>
        assembly.GetTypes().SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .SelectMany(method => Calls(method).SelectMany(call => Marked<TMark>(method, call.Callee, call.Texts)));

    private static IEnumerable<(string Caller, string Value)> Marked<TMark>(MethodBase caller, MethodBase callee, List<string?> texts)
        where TMark : Attribute
    {
        // Only a run of texts right before the call is sure to be its arguments.
        var parameters = callee.GetParameters();
        var arguments = texts[Math.Max(0, texts.Count - parameters.Length)..];
        if (arguments.Count < parameters.Length || arguments.Contains(null))
        {
            return [];
        }

        return parameters.Where(parameter => parameter.IsDefined(typeof(TMark)))
            .Select(parameter => ($"{caller.DeclaringType?.Name}.{caller.Name} calls {callee.Name}", arguments[parameter.Position]!));
    }

    /// <summary>Each call, with the texts loaded by the instructions before it, null for any other instruction.</summary>
    private static IEnumerable<(MethodBase Callee, List<string?> Texts)> Calls(MethodBase method)
    {
        byte[] il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var recent = new List<string?>();
        for (int at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? unchecked((short)(0xFE00 | il[at + 1])) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            if (!opCodes.TryGetValue(value, out var code))
            {
                yield break;
            }

            if (code == OpCodes.Ldstr)
            {
                recent.Add(method.Module.ResolveString(BitConverter.ToInt32(il, at)));
            }
            else if ((code == OpCodes.Call || code == OpCodes.Callvirt) && Resolve(method, BitConverter.ToInt32(il, at)) is { } callee)
            {
                yield return (callee, [.. recent]);
                recent.Clear();
            }
            else
            {
                recent.Add(null);
            }

            at += OperandSize(code, il, at);
        }
    }

    private static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            var typeArguments = method.DeclaringType?.GetGenericArguments();
            return method.Module.ResolveMethod(token, typeArguments, method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (ArgumentException)
        {
            // Nothing that takes a name is reached through an unresolved generic.
            return null;
        }
    }

    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
