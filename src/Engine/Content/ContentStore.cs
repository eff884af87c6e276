using System.Reflection;
using System.Text;

namespace Velmora.Engine;

/// <summary>
/// The stored resources, by path below the content folder and without extension. Everything is read on first use.
/// Of it only <see cref="PrepareScene"/>, <see cref="FindYaml"/> and <see cref="FindText"/> may be used from other threads.
/// </summary>
public sealed class ContentStore(IReadOnlyList<string> folders, IReadOnlyList<Assembly> assemblies) : IDisposable
{
    /// <summary>Where the templates that settings refer to stand.</summary>
    internal const string TemplateFolder = "Prefabs/";

    private readonly Dictionary<string, SceneObject?> templates = [];
    private readonly Dictionary<string, ContentNode?> documents = [];
    private readonly Dictionary<string, List<Blueprint>> preparedScenes = [];
    private readonly Lock documentsLock = new();
    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly Dictionary<string, AudioClip?> sounds = [];
    private Dictionary<string, Type>? componentTypes;
    private Func<string, ContentFile?>? bundled;

    public static ContentStore Current => Application.Current.Content;

    /// <summary>Colours by name, from "Palette.yaml".</summary>
    public ContentNode Palette => FindYaml("Palette") ?? new ContentNode("Palette.yaml", 1);

    /// <summary>The bundles that are loaded now.</summary>
    internal List<ContentBundle> Bundles { get; } = [];

    /// <summary>The "content" folder beside the program, or above it when it runs from the source tree.</summary>
    public static string FindShippedFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, "content") is var content && Directory.Exists(content))
            {
                return content;
            }
        }

        throw new ContentException($"no content folder in or above {AppContext.BaseDirectory}");
    }

    /// <summary>The full path of a file such as "Audio/click.wav", if it exists.</summary>
    public string? FindFile(string path) =>
        ContentFile.StaysInside(path) ? folders.Select(folder => Path.Combine(folder, path)).FirstOrDefault(File.Exists) : null;

    /// <summary>The resource paths of all files with an extension below a folder such as "Prefabs".</summary>
    public IEnumerable<string> List(string folder, string extension) =>
        folders.Where(root => Directory.Exists(Path.Combine(root, folder)))
            .SelectMany(root => Directory.EnumerateFiles(Path.Combine(root, folder), $"*{extension}", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file)[..^extension.Length].Replace('\\', '/')))
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>A JSON, plain text or binary resource such as "Data/Common/Level".</summary>
    public TextResource? FindText(string path) =>
        Open(path, ".json", ".txt", ".bytes") is { } file
            ? new TextResource(Path.GetFileName(path), file.Read())
            : null;

    /// <summary>A picture by its path below "Art", such as "Cast/owl".</summary>
    public Sprite? FindSprite(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite))
        {
            sprites[name] = sprite = Open($"Art/{name}", ".svg", ".png") is { } file ? new Sprite(file) : null;
        }

        return sprite;
    }

    /// <summary>A sound by its path below "Audio", such as "click".</summary>
    public AudioClip? FindSound(string name)
    {
        if (!sounds.TryGetValue(name, out var sound))
        {
            sounds[name] = sound = Open($"Audio/{name}", ".wav") is { } file ? new AudioClip(file) : null;
        }

        return sound;
    }

    /// <summary>A stored tree such as "Prefabs/Ui/Button". It stays outside the scene: use <see cref="SceneObject.Copy"/>.</summary>
    public SceneObject? FindTemplate(string path)
    {
        if (!templates.TryGetValue(path, out var template) && FindYaml(path) is { } file)
        {
            // Marked as missing meanwhile, so that a template that refers to itself is an error and not an endless loop.
            templates[path] = null;
            try
            {
                var use = new ContentNode(file.File, 1) { Scalar = path };
                template = SceneBuilder.Build([Blueprint.ReadTemplate(use, null, this)], this)[0];
            }
            finally
            {
                templates.Remove(path);
            }

            // The text takes more memory than the tree made from it, and is seldom needed again.
            lock (documentsLock)
            {
                documents.Remove(path);
            }

            templates[path] = template;
        }

        return template;
    }

    /// <summary>Builds the roots of "Scenes/{name}.yaml" without putting them into the scene.</summary>
    public IReadOnlyList<SceneObject> BuildScene(string name)
    {
        List<Blueprint>? prepared;
        lock (documentsLock)
        {
            preparedScenes.Remove(name, out prepared);
        }

        return SceneBuilder.Build(prepared ?? ReadScene(name), this);
    }

    /// <summary>
    /// Reads the files of a scene ahead, on any thread, for its next <see cref="BuildScene"/>, which is left only the objects
    /// to make. A broken scene is left for that to report.
    /// </summary>
    public void PrepareScene(string name)
    {
        try
        {
            var blueprints = ReadScene(name);
            lock (documentsLock)
            {
                preparedScenes[name] = blueprints;
            }
        }
        catch (ContentException)
        {
        }
    }

    /// <summary>
    /// The templates that the settings of a prepared scene name, which its <see cref="BuildScene"/> would otherwise build first.
    /// Empty when the scene has not been prepared.
    /// </summary>
    public IReadOnlyList<string> TemplatesNamedBy(string scene)
    {
        List<Blueprint>? prepared;
        lock (documentsLock)
        {
            prepared = preparedScenes.GetValueOrDefault(scene);
        }

        var names = new List<string>();
        void Look(ContentNode node)
        {
            if (node.Scalar is { } text && text.StartsWith(TemplateFolder, StringComparison.Ordinal))
            {
                names.Add(text.Split('@')[0]);
            }

            foreach (var item in node.List ?? [])
            {
                Look(item);
            }

            foreach (var (_, value) in node.Map ?? [])
            {
                Look(value);
            }
        }

        void Visit(Blueprint blueprint)
        {
            blueprint.Components.Values.SelectMany(settings => settings).ToList().ForEach(Look);
            blueprint.Children.ForEach(Visit);
        }

        prepared?.ForEach(Visit);
        return [.. names.Distinct()];
    }

    /// <summary>Builds one object, or a list of them, without putting them into the scene.</summary>
    public IReadOnlyList<SceneObject> Build(ContentNode objects) =>
        SceneBuilder.Build(objects.Items.Select(node => Blueprint.Read(node, this)), this);

    public ContentNode? FindYaml(string path)
    {
        lock (documentsLock)
        {
            if (!documents.TryGetValue(path, out var document))
            {
                documents[path] = document = Open(path, ".yaml") is { } file
                    ? ContentNode.Parse(new TextResource(path, file.Read()).Text, $"{path}.yaml")
                    : null;
            }

            return document;
        }
    }

    /// <summary>A template, picture, sound or text by its whole path, such as "Art/Cast/owl". A broken one is logged.</summary>
    public object? Load(string path, Type type)
    {
        try
        {
            return Try(FindTemplate, "") ?? Try(FindSprite, "Art/") ?? Try(FindSound, "Audio/") ?? Try(FindText, "");
        }
        catch (ContentException error)
        {
            Log.Exception(error);
            return null;
        }

        object? Try<T>(Func<string, T?> find, string folder) =>
            type.IsAssignableFrom(typeof(T)) && path.StartsWith(folder, StringComparison.Ordinal) ? find(path[folder.Length..]) : null;
    }

    public AssetRequest LoadAsync(string path, Type type) => new(() => Load(path, type));

    /// <summary>Frees the pixels of one stored picture. Nothing else that is stored is worth freeing by itself.</summary>
    public void Unload(object? asset)
    {
        if (asset is Sprite sprite && sprites.ContainsValue(sprite))
        {
            sprite.Dispose();
        }
    }

    /// <summary>Frees the pixels of pictures that have not been drawn lately; they are made again when needed.</summary>
    public void ReleaseUnused()
    {
        Bundles.ForEach(bundle => bundle.Store.ReleaseUnused());
        foreach (var sprite in sprites.Values)
        {
            sprite?.ReleaseIfIdle();
        }
    }

    /// <summary>
    /// Frees the pixels of pictures that have not been drawn since the last <see cref="ReleaseUnused"/>, such as those of a
    /// screen that has just been replaced, without starting a new round of marks.
    /// </summary>
    public void ReleaseUndrawn()
    {
        Bundles.ForEach(bundle => bundle.Store.ReleaseUndrawn());
        foreach (var sprite in sprites.Values)
        {
            sprite?.ReleaseIfUndrawn();
        }
    }

    public void Dispose()
    {
        foreach (var sprite in sprites.Values)
        {
            sprite?.Dispose();
        }
    }

    /// <summary>A store of its own that looks among bundled files before it looks in the folders.</summary>
    internal ContentStore WithFiles(Func<string, ContentFile?> files) =>
        new(folders, assemblies) { bundled = files, componentTypes = componentTypes };

    internal void DestroyTemplates()
    {
        foreach (var template in templates.Values)
        {
            template?.DestroyNow();
        }
    }

    internal Type? FindComponentType(string className)
    {
        componentTypes ??= assemblies.Append(typeof(Component).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type != typeof(RectTransform))
            .DistinctBy(type => type.Name)
            .ToDictionary(type => type.Name);
        return componentTypes.GetValueOrDefault(className);
    }

    private List<Blueprint> ReadScene(string name) =>
        [.. (FindYaml($"Scenes/{name}") ?? throw new ContentException($"Scenes/{name}.yaml: no such scene")).Items
            .Select(node => Blueprint.Read(node, this))];

    private ContentFile? Open(string path, params string[] extensions) =>
        extensions.Select(extension => bundled?.Invoke(path + extension)).FirstOrDefault(file => file is not null)
        ?? extensions.Select(extension => FindFile(path + extension)).OfType<string>().Select(ContentFile.OnDisk).FirstOrDefault();
}

/// <summary>A stored text, such as a data table.</summary>
public sealed record TextResource(string Name, byte[] Bytes)
{
    public TextResource(string name, string text)
        : this(name, Encoding.UTF8.GetBytes(text))
    {
    }

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
