namespace Velmora.BundleManager;

/// <summary>The kind of content in a bundle.</summary>
public enum BundleType
{
    None,
    Script,
    Shader,
    Font,
    Texture,
    Material,
    Animation,
    Controller,
    FBX,
    TextResource,
    ObjectTemplate,
    OstrelMap,
}

/// <summary>Describes one bundle to whoever builds it.</summary>
public sealed class BundleData
{
    public string name = "";
    public string parent = "";
    public BundleType type;
    public BundleLoadState loadState = BundleLoadState.UnloadOnUnloadAsset;
    public int size;
    public List<string> includs = [];
    public List<string> children = [];
}
