namespace Velmora.Phone;

/// <summary>The picture reader and the font list are slow to start, so other threads start them while the program boots.</summary>
public static class WarmUp
{
    /// <summary>Nobody waits for the outcome: whatever fails here fails again, and is reported, where it is really needed.</summary>
    public static void Begin()
    {
        _ = Task.Run(() => Fonts.GlyphOf('a'));
        _ = Task.Run(() =>
        {
            using var content = new ContentStore([ContentStore.FindShippedFolder()], []);
            return content.FindSprite(Handset.Icon)?.Size;
        });
    }
}
