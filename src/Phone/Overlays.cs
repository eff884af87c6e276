namespace Velmora.Phone;

/// <summary>What the phone itself puts on the screen, whichever scene the game shows.</summary>
internal static class Overlays
{
    /// <summary>Shows a copy of a template of "Prefabs/Phone".</summary>
    public static SceneObject Show(string name)
    {
        string path = $"Prefabs/Phone/{name}";
        var overlay = (ContentStore.Current.FindTemplate(path) ?? throw new ContentException($"{path}.yaml: no such template")).Copy();
        overlay.KeepAcrossScenes();
        return overlay;
    }
}
