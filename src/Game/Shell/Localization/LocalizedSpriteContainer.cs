namespace Velmora.Brenhold;

/// <summary>The scene's pictures that differ by language.</summary>
public sealed class LocalizedSpriteContainer : Component
{
    /// <summary>Paths of sprite tables, without the language's suffix.</summary>
    public List<string> fileNames = [];

    /// <summary>Pictures of any language, which are looked at first.</summary>
    public SpriteTable? merged;

    private readonly Dictionary<string, Sprite> spriteDictionary = [];

    /// <summary>Only the two Chinese scripts have tables of their own; the other languages share the English ones.</summary>
    public void Load(Language language)
    {
        spriteDictionary.Clear();
        var tableLanguage = language is Language.CHS or Language.CHT ? language : Language.ENU;
        foreach (string path in fileNames.Select(baseName => $"{baseName}.{tableLanguage}"))
        {
            if (SpriteTable.Load(path) is not { } table)
            {
                Log.Error($"Failed to load sprite table {path}", Owner);
                continue;
            }

            foreach (var (name, sprite) in table.SpriteDictionary)
            {
                spriteDictionary.TryAdd(name, sprite);
            }
        }
    }

    public Sprite? GetSprite(string name) => merged?.GetSprite(name) ?? spriteDictionary.GetValueOrDefault(name);

    protected override void OnWake() => Localization.Instance.SpriteContainer = this;

    protected override void OnDestroy()
    {
        if (Localization.Instance.SpriteContainer == this)
        {
            Localization.Instance.SpriteContainer = null;
        }
    }
}
