namespace Velmora.Brenhold;

/// <summary>A small preview of a stored object, which the <see cref="UI3DController"/> loads and renders for it.</summary>
public sealed class UI3DModelItem : Component
{
    private const int TextureSize = 100;

    public RawImage? target;

    private UI3DController? controller;

    /// <summary>Whether the preview has to be rendered again.</summary>
    public bool IsDirty { get; set; }

    /// <summary>The model to show. Once one is loaded, another name only has it rendered again.</summary>
    [Setting]
    public string? PrefabName
    {
        get;
        set
        {
            IsDirty |= field != value;
            field = value;
        }
    }

    public RenderTexture? SourceTexture { get; private set; }

    /// <summary>The model, once it is loaded.</summary>
    public SceneObject? TargetItem { get; internal set; }

    protected override void OnWake()
    {
        SourceTexture = new RenderTexture(TextureSize, TextureSize);
        target?.Texture = SourceTexture;
        IsDirty = true;
        controller = UI3DController.Instance;
        controller?.RegisterItem(this);
    }

    protected override void OnDestroy()
    {
        controller?.UnregisterItem(this);
        TargetItem?.Destroy();
        SourceTexture?.Dispose();
    }
}
