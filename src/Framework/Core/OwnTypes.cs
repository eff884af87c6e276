using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Velmora;

/// <summary>
/// Resolves type names that come from outside. Only the program's own types can be named, so data cannot pick what runs.
/// </summary>
public sealed class OwnTypes : DefaultSerializationBinder
{
    private const string AssemblyPrefix = "Brenhold.";

    /// <summary>A name is resolved by recursion, so an endlessly nested one would overflow the stack.</summary>
    private const int LongestName = 1024;

    public static OwnTypes Binder { get; } = new();

    /// <summary>
    /// The type of a text such as "Velmora.Timer, Brenhold.Framework", which may name the module instead of the assembly.
    /// </summary>
    public static Type Resolve(string qualifiedName)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(qualifiedName.Length, LongestName);
        Type? type;
        try
        {
            type = Type.GetType(qualifiedName, FindLoaded, typeResolver: null, throwOnError: false);
        }
        catch (Exception error) when (error is FileLoadException or TypeLoadException)
        {
            type = null;
        }

        return type is not null && IsOwn(type) ? type : throw new ArgumentException($"{qualifiedName} is not a type of this program");
    }

    public override Type BindToType(string? assemblyName, string typeName) => Resolve($"{typeName}, {assemblyName}");

    private static Assembly? FindLoaded(AssemblyName wanted) => Array.Find(
        AppDomain.CurrentDomain.GetAssemblies(),
        assembly => assembly.GetName().Name == wanted.Name || assembly.ManifestModule.ScopeName == wanted.Name);

    private static bool IsOwn(Type type) => type.HasElementType
        ? type.IsArray && IsOwn(type.GetElementType()!)
        : type.Assembly.FullName!.StartsWith(AssemblyPrefix, StringComparison.Ordinal)
            && type.GenericTypeArguments.All(argument => argument.IsPrimitive || argument == typeof(string) || IsOwn(argument));
}
