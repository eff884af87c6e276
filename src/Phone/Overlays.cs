namespace Velmora.Phone;

/// <summary>What the phone itself puts on the screen, whichever scene the game shows.</summary>
internal static class Overlays
{
    /// <summary>Shows a copy of a template of "Prefabs/Phone".</summary>
    public static SceneObject Show(string name)
    {
        var overlay = (ContentStore.Current.FindTemplate(PathOf(name)) ?? throw new ContentException($"{PathOf(name)}.yaml: no such template")).Copy();
        overlay.KeepAcrossScenes();
        return overlay;
    }

    /// <summary>Makes the template ahead of its first showing. One that fails is left for that to report.</summary>
    public static void Prepare(string name)
    {
        try
        {
            ContentStore.Current.FindTemplate(PathOf(name));
        }
        catch (ContentException)
        {
        }
    }

    private static string PathOf(string name) => $"Prefabs/Phone/{name}";
}
