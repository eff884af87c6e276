namespace Velmora;

/// <summary>Pictures by name. Content writes a list of pictures, or the path of a stored table: a file with a "spriteList".</summary>
public sealed class SpriteTable : IContentValue<SpriteTable>
{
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
        node.List is not null ? FromList(node) : Load(node.Text) ?? throw node.Error($"unknown sprite table '{node.Text}'");

    public Sprite? GetSprite(string? name) => name is null ? null : spriteDictionary.GetValueOrDefault(name);

    private static SpriteTable FromList(ContentNode? list) =>
        new(list?.Items.Select(item => ContentStore.Current.FindSprite(item.Text) ?? throw item.Error($"unknown picture '{item.Text}'")));
}
