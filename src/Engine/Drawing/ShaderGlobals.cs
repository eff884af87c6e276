namespace Velmora.Engine;

/// <summary>Named vectors that all drawing may read. One that was never set is zero.</summary>
public sealed class ShaderGlobals
{
    private readonly Dictionary<string, Vector4> vectors = [];

    public static Vector4 Get(string name) => Registry.Get<ShaderGlobals>().vectors.GetValueOrDefault(name);

    public static void Set(string name, Vector4 value) => Registry.Get<ShaderGlobals>().vectors[name] = value;
}
