using System.Buffers.Binary;
using System.Reflection;
using System.Security.Cryptography;

namespace Velmora;

/// <summary>Unguessable numbers, identifiers, and properties reached by a dotted path.</summary>
public static class Utility
{
    public static int GenerateRandomInt32() => BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(sizeof(int)));

    public static Guid GenerateGuid() => Guid.NewGuid();

    public static string GenerateGuidString() => GenerateGuid().ToString();

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>The last property of a path such as "Player.Gold"; null when a step is missing.</summary>
    public static PropertyInfo? FindProperty(Type type, string path) => FindSteps(type, path)?[^1];

    /// <summary>The value at the end of a path; null when there is none on the way.</summary>
    public static object? GetPropertyValue(object obj, string path) => Follow(obj, RequireSteps(obj, path));

    /// <summary>Sets the property at the end of a path; false when there is no object on the way to set it on.</summary>
    public static bool SetPropertyValue(object obj, string path, object? value)
    {
        var steps = RequireSteps(obj, path);
        if (Follow(obj, steps[..^1]) is not { } owner)
        {
            return false;
        }

        steps[^1].SetValue(owner, value);
        return true;
    }

    public static MethodInfo? GetMethod(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    private static object? Follow(object start, List<PropertyInfo> steps) =>
        steps.Aggregate((object?)start, (owner, step) => owner is null ? null : step.GetValue(owner));

    private static List<PropertyInfo> RequireSteps(object? obj, string? path)
    {
        if (obj is null || string.IsNullOrEmpty(path))
        {
            throw new ArgumentException(obj is null ? "obj is null" : "propertyName is null");
        }

        return FindSteps(obj.GetType(), path) ?? throw new ArgumentException($"Failed to find property {path} in {obj}");
    }

    private static List<PropertyInfo>? FindSteps(Type type, string path)
    {
        var steps = new List<PropertyInfo>();
        foreach (string name in path.Split('.'))
        {
            if (type.GetProperty(name) is not { } step)
            {
                return null;
            }

            steps.Add(step);
            type = step.PropertyType;
        }

        return steps;
    }
}
