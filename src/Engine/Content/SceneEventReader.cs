/*
 * Creates an event of the given type and fills it with calls that are resolved once, at load: the
 * object, then the component if a class is named, then a public method that fits the number of
 * arguments. A wrong name or count therefore fails here with the file and line.
 */
using System.Reflection;

namespace Velmora.Engine;

/// <summary>
/// Reads an event's calls: <c>{ on: Path, call: Class.Member, with: arguments }</c>; without a class, the object's own method.
/// </summary>
internal static class SceneEventReader
{
    public static SceneEvent Read(ContentNode node, Type type, ValueReader reader)
    {
        var wired = (SceneEvent)Activator.CreateInstance(type)!;
        wired.Calls.AddRange(node.Items.Select(call => ReadCall(call, reader)));
        return wired;
    }

    private static SceneCall ReadCall(ContentNode node, ValueReader reader)
    {
        node.Allow("on", "call", "with");
        var holder = reader.FindObject(node.Find("on")?.Text ?? ".", node);
        string[] name = node.Require("call").Text.Split('.');
        object target = name is [var className, _] ? ValueReader.FindComponent(holder, className, node) : holder;
        // A list is spread into arguments: [1, 2] gives two, and a single list argument is written
        // [[1, 2]].
        var written = node.Find("with")?.Items ?? [];
        var method = target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => method.Name == name[^1] || method.Name == $"set_{name[^1]}")
            .Where(method => Accepts(method.GetParameters(), written.Count))
            .MinBy(method => method.GetParameters().Length)
            ?? throw node.Error($"{target.GetType().Name} has no '{name[^1]}' that takes {written.Count} argument(s)");
        var arguments = method.GetParameters()
            .Select((parameter, i) => i < written.Count ? reader.Read(written[i], parameter.ParameterType) : parameter.DefaultValue);
        return new SceneCall(target, method, [.. arguments]);
    }

    /// <summary>
    /// One argument fits a method (a, b = 5), whose b is then filled with 5; none does not, since a
    /// is required.
    /// </summary>
    private static bool Accepts(ParameterInfo[] parameters, int count) =>
        count <= parameters.Length && parameters.Skip(count).All(parameter => parameter.IsOptional);
}
