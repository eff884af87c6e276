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

    /// <summary>
    /// Each call in <paramref name="assembly"/> whose marked argument is a text, written in place or read from a static readonly
    /// field: where it is, and that text. A method that hands its own parameter on to a marked one is marked there too, so that
    /// the texts given to a wrapper are read where it is called.
    /// </summary>
    public static IEnumerable<(string Caller, string Value)> Of<TMark>(Assembly assembly) where TMark : Attribute
    {
        var calls = assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .SelectMany(method => Calls(method).Select(call => (Caller: method, call.Callee, Arguments: ArgumentsOf(call.Callee, call.Loads))))
            .ToList();
        var wrappers = new HashSet<(Module, int, int)>();
        bool Marked(MethodBase method, ParameterInfo parameter) =>
            parameter.IsDefined(typeof(TMark)) || wrappers.Contains((method.Module, method.MetadataToken, parameter.Position));

        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var (caller, callee, arguments) in calls)
            {
                foreach (var (parameter, load) in arguments)
                {
                    grew |= load.Parameter is { } own && Marked(callee, parameter) && wrappers.Add((caller.Module, caller.MetadataToken, own));
                }
            }
        }

        return calls.SelectMany(call => call.Arguments.Where(argument => argument.Load.Text is not null && Marked(call.Callee, argument.Parameter))
            .Select(argument => ($"{call.Caller.DeclaringType?.Name}.{call.Caller.Name} calls {call.Callee.Name}", argument.Load.Text!)));
    }

    /// <summary>The callee's parameters with what was loaded for each; none when the loads are not surely its arguments.</summary>
    private static (ParameterInfo Parameter, Load Load)[] ArgumentsOf(MethodBase callee, List<Load> loads)
    {
        // Only a run of single loads right before the call is sure to be its arguments.
        var parameters = callee.GetParameters();
        var arguments = loads[Math.Max(0, loads.Count - parameters.Length)..];
        return arguments.Count < parameters.Length || arguments.Any(load => !load.IsValue)
            ? []
            : [.. parameters.Select(parameter => (parameter, arguments[parameter.Position]))];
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
            else if (code == OpCodes.Ldsfld)
            {
                recent.Add(new Load(IsValue: true, ReadOnlyText(method, BitConverter.ToInt32(il, at))));
            }
            else if (ArgumentIndex(code, il, at) is { } index)
            {
                // The first argument of an instance method is the instance.
                int position = index - (method.IsStatic ? 0 : 1);
                recent.Add(new Load(IsValue: true, Text: null, position >= 0 ? position : null));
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

    private static int? ArgumentIndex(OpCode code, byte[] il, int at) =>
        code == OpCodes.Ldarg_0 ? 0 : code == OpCodes.Ldarg_1 ? 1 : code == OpCodes.Ldarg_2 ? 2 : code == OpCodes.Ldarg_3 ? 3
        : code == OpCodes.Ldarg_S ? il[at] : code == OpCodes.Ldarg ? BitConverter.ToUInt16(il, at) : null;

    /// <summary>The text of a static readonly field, which is set once, before it is first read.</summary>
    private static string? ReadOnlyText(MethodBase method, int token)
    {
        try
        {
            var field = method.Module.ResolveField(token, method.DeclaringType?.GetGenericArguments(),
                method.IsGenericMethod ? method.GetGenericArguments() : null);
            return field is { IsStatic: true, IsInitOnly: true } && field.FieldType == typeof(string) ? field.GetValue(null) as string : null;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or TypeInitializationException)
        {
            // An open generic's field, or one whose type fails to start, has no text to judge.
            return null;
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

    /// <summary>What one instruction before a call left: a single value, perhaps a text or a parameter of the caller's, or anything else.</summary>
    private readonly record struct Load(bool IsValue, string? Text, int? Parameter = null);
}
