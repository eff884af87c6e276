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

    /// <summary>Each call in <paramref name="assembly"/> whose marked argument is a text: where it is, and that text.</summary>
    public static IEnumerable<(string Caller, string Value)> Of<TMark>(Assembly assembly) where TMark : Attribute =>
        assembly.GetTypes().SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .SelectMany(method => Calls(method).SelectMany(call => Marked<TMark>(method, call.Callee, call.Loads)));

    private static IEnumerable<(string Caller, string Value)> Marked<TMark>(MethodBase caller, MethodBase callee, List<Load> loads)
        where TMark : Attribute
    {
        // Only a run of single loads right before the call is sure to be its arguments.
        var parameters = callee.GetParameters();
        var arguments = loads[Math.Max(0, loads.Count - parameters.Length)..];
        if (arguments.Count < parameters.Length || arguments.Any(load => !load.IsValue))
        {
            return [];
        }

        return parameters.Where(parameter => parameter.IsDefined(typeof(TMark)) && arguments[parameter.Position].Text is not null)
            .Select(parameter => ($"{caller.DeclaringType?.Name}.{caller.Name} calls {callee.Name}", arguments[parameter.Position].Text!));
    }

    /// <summary>Each call, with what the instructions before it loaded.</summary>
    private static IEnumerable<(MethodBase Callee, List<Load> Loads)> Calls(MethodBase method)
    {
        byte[] il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var recent = new List<Load>();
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
                recent.Add(new Load(IsValue: true, method.Module.ResolveString(BitConverter.ToInt32(il, at))));
            }
            else if ((code == OpCodes.Call || code == OpCodes.Callvirt) && Resolve(method, BitConverter.ToInt32(il, at)) is { } callee)
            {
                yield return (callee, [.. recent]);
                recent.Clear();
            }
            else
            {
                recent.Add(new Load(LoadsOneValue(code), Text: null));
            }

            at += OperandSize(code, il, at);
        }
    }

    /// <summary>Whether the instruction takes nothing from the stack and puts one value on it, such as a null, a number or a local.</summary>
    private static bool LoadsOneValue(OpCode code) => code.StackBehaviourPop == StackBehaviour.Pop0
        && code.StackBehaviourPush is StackBehaviour.Push1 or StackBehaviour.Pushi or StackBehaviour.Pushi8 or StackBehaviour.Pushr4
            or StackBehaviour.Pushr8 or StackBehaviour.Pushref;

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

    /// <summary>What one instruction before a call left: a single value, perhaps a text, or anything else.</summary>
    private readonly record struct Load(bool IsValue, string? Text);
}
