namespace Velmora;

/// <summary>
/// Pictures by name. Content writes a list of pictures and whole folders ("Ui/*"), or the path of a stored table:
/// a file with such a "spriteList".
/// </summary>
public sealed class SpriteTable : IContentValue<SpriteTable>
{
    private const string WholeFolder = "/*";

    private readonly Dictionary<string, Sprite> spriteDictionary = [];

    public SpriteTable(IEnumerable<Sprite>? spriteList = null)
    {
        foreach (var sprite in spriteList ?? [])
        {
            if (!spriteDictionary.TryAdd(sprite.Name, sprite))
            {
                Log.Error($"Same sourceName {sprite.Name} already exist.");
            }
        }
    }

    public IReadOnlyDictionary<string, Sprite> SpriteDictionary => spriteDictionary;

    /// <summary>The table stored at a path below the content folder, without extension; null when there is none.</summary>
    public static SpriteTable? Load(string path) =>
        ContentStore.Current.FindYaml(path) is { } file ? FromList(file.Find("spriteList")) : null;

    static SpriteTable IContentValue<SpriteTable>.Read(ContentNode node, ValueReader reader) =>
        node.List is not null || IsFolder(node)
            ? FromList(node)
            : Load(node.Text) ?? throw node.Error($"unknown sprite table '{node.Text}'");

    public Sprite? GetSprite(string? name) => name is null ? null : spriteDictionary.GetValueOrDefault(name);

    private static bool IsFolder(ContentNode item) => item.Text.EndsWith(WholeFolder, StringComparison.Ordinal);

    private static SpriteTable FromList(ContentNode? list) => new(list?.Items.SelectMany(item =>
        PathsOf(item).Select(path => ContentStore.Current.FindSprite(path) ?? throw item.Error($"unknown picture '{path}'"))));

    private static string[] PathsOf(ContentNode item)
    {
        if (!IsFolder(item))
        {
            return [item.Text];
        }

        var store = ContentStore.Current;
        string folder = $"Art/{item.Text[..^WholeFolder.Length]}";
        string[] paths = [.. store.List(folder, ".svg").Union(store.List(folder, ".png")).Select(path => path["Art/".Length..])];
        return paths.Length > 0 ? paths : throw item.Error($"no pictures in '{item.Text}'");
    }
}
