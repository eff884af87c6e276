namespace Velmora;

/// <summary>An image whose picture comes from a web address.</summary>
public sealed class LoadImageItem : Component
{
    public Image? imageIcon;

    /// <summary>An address given here is not loaded: only a change of <see cref="ImageUrl"/> asks for a picture.</summary>
    public string? imageUrl = "";

    /// <summary>By default the scene's.</summary>
    public LoadImageManager? loadManager;

    public string? ImageUrl
    {
        get => imageUrl;
        set
        {
            if (imageUrl == value)
            {
                return;
            }

            imageUrl = value;
            if (string.IsNullOrEmpty(value))
            {
                Unregister();
            }
            else
            {
                loadManager?.RegisterItem(this);
            }
        }
    }

    protected override void OnEnable() => loadManager = IsAlive(loadManager) ? loadManager : LoadImageManager.Instance;

    protected override void OnDisable() => Unregister();

    // The address may have been set while the item was hidden.
    protected override void OnDestroy() => Unregister();

    private void Unregister() => loadManager?.UnregisterItem(this);
}
