/*
 * Loads each SVG and PNG picture under Art through the content store and reports those that fail
 * to load or have a side of zero.
 */
namespace Velmora.Tools;

/// <summary>Every picture can be read and has a size.</summary>
internal sealed class PictureCheck : ICheck
{
    public IEnumerable<string> Faults(BuiltContent content) =>
        content.Store.List("Art", ".svg").Concat(content.Store.List("Art", ".png"))
            .Select(path => FaultOf(path, content.Store)).OfType<string>();

    private static string? FaultOf(string path, ContentStore store)
    {
        try
        {
            // "Art/Hud/coin" is looked up as "Hud/coin".
            return store.FindSprite(path["Art/".Length..])!.Size is { X: > 0, Y: > 0 } ? null : $"{path}: the picture has no size";
        }
        catch (ContentException error)
        {
            return error.Message;
        }
    }
}
