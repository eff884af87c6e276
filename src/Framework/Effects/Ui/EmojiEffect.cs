/*
 * Works in two steps. ModifyMesh finds the quad tags in the text and records each one's square
 * from the vertices, then sets dirtyFlag; the next OnUpdate returns the previous images to the
 * pool and lays images over the new squares. Images pass from tagList through pendingList to
 * imagePool, which is keyed by sprite, so a picture that is still needed can reuse its object.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora;

/// <summary>Shows small pictures in the text on its object, by laying an image over the empty square of each quad tag.</summary>
public sealed partial class EmojiEffect : MeshEffect
{
    /// <summary>The length of the colour tag in front of a quad tag.</summary>
    public const int TagOffset = 19;

    public SpriteTable? spriteTable;

    /// <summary>Added to the place of every picture.</summary>
    public Vector2 pivotOffset;

    /// <summary>Without it, the pictures take only the text's alpha.</summary>
    public bool useFontColor;
    public bool enableDebug;

    private readonly List<TagItem> tagList = [];
    private readonly List<Image> pendingList = [];
    private readonly IdleObjects<Sprite> imagePool = new();
    private bool dirtyFlag;
    private float refFontSize;
    private float scale = 1;

    /// <summary>Set from <see cref="Init"/> to <see cref="UnInit"/>.</summary>
    private Text? target;

    [GeneratedRegex("""<color="\#00000000"><quad\sname=(?<name>[\w-]+)(\ssize=(?<size>[+-\.\d]+))?"""
        + """(\soffsetx=(?<offsetx>[+-\.\d]+))?(\soffsety=(?<offsety>[+-\.\d]+))?\s/></color>""")]
    public static partial Regex TagRegex { get; }

    public void Init()
    {
        target = Get<Text>();
        if (target is null)
        {
            Log.Error("Target graphic is not Text", Owner);
            return;
        }

        (refFontSize, scale) = (target.FontSize, 1);
        // ModifyMesh ignores meshes while target is null, so the text has to build another one
        // now.
        target.SetDirty();
    }

    public void UnInit()
    {
        (target, dirtyFlag) = (null, false);
        // The order matters: images must go from the tags to the pending list and on to the pool,
        // because DestroyAll reaches only what is queued there.
        DropTags();
        ReleasePending();
        imagePool.DestroyAll();
    }

    protected override void OnStart() => Init();

    protected override void ModifyMesh(ReadOnlySpan<Vector2> vertices)
    {
        if (target is not null)
        {
            UpdateTagList(target.Value, vertices);
            (dirtyFlag, scale) = (true, target.FontSize / refFontSize);
        }
    }

    protected override void OnUpdate()
    {
        if (dirtyFlag && target is not null)
        {
            dirtyFlag = false;
            // Must come before placing, so that GetImage can take these same objects back instead
            // of creating more.
            ReleasePending();
            PlaceImages(useFontColor ? target.Color : Color.White.WithAlpha(target.Alpha));
        }
    }

    protected override void OnDestroy() => UnInit();

    /// <summary>
    /// An attribute left out of the tag gives an empty span, which fails to parse and counts as 0.
    /// </summary>
    private static float NumberIn(Group group) =>
        float.TryParse(group.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0;

    private void UpdateTagList(string text, ReadOnlySpan<Vector2> vertices)
    {
        DropTags();
        foreach (Match match in TagRegex.Matches(text))
        {
            // Vertices are counted over the raw text, tags included. A match at index 4 has its
            // quad at character 23.
            int first = (TagOffset + match.Index) * IndexNumberPerChar;
            // The first test keeps the slice in range; the pattern then needs five vertices, so a
            // tag whose square was not generated is skipped.
            if (first < vertices.Length && vertices[first..] is [var a, var b, var c, _, var d, ..])
            {
                var offset = new Vector2(NumberIn(match.Groups["offsetx"]), NumberIn(match.Groups["offsety"]));
                // The corners a and c are opposite, so their midpoint is the centre; a to b gives
                // the width and a to d the height.
                var size = new Vector2(Vector2.Distance(a, b), Vector2.Distance(a, d));
                tagList.Add(new TagItem(match.Groups["name"].Value, (a + c) / 2, size, offset));
            }
        }

        if (enableDebug)
        {
            Log.Info($"UpdateTagList: {string.Join(", ", tagList.Select(tag => tag.SpriteName))}", Owner);
        }
    }

    private void PlaceImages(Color color)
    {
        foreach (var tag in tagList)
        {
            if ((tag.Image = GetImage(tag.SpriteName)) is { Transform: var rect } image)
            {
                // The mesh is measured from the text's pivot.
                rect.AnchorMin = rect.AnchorMax = Transform.Pivot;
                // Only the offsets need scaling, as the position comes from the current mesh. With
                // a font size of 30 at Init and 45 now, an offset of 10 becomes 15.
                rect.AnchoredPosition = tag.Position + ((tag.Offset + pivotOffset) * scale);
                (rect.SizeDelta, image.Color) = (tag.Size, color);
            }
        }
    }

    private Image? GetImage(string spriteName)
    {
        if (spriteTable?.GetSprite(spriteName) is not { } sprite)
        {
            Log.Error($"Invalid sprite name {spriteName}", Owner);
            return null;
        }

        var image = imagePool.Take(sprite)?.Get<Image>()
            ?? new SceneObject($"Emoji_{sprite.Name}", Owner) { Layer = Owner.Layer }.Add<Image>();
        image.Sprite = sprite;
        return image;
    }

    private void DropTags()
    {
        // The images stay visible until ReleasePending runs. Tags whose sprite was not found hold
        // null, which OfType drops.
        pendingList.AddRange(tagList.Select(tag => tag.Image).OfType<Image>());
        tagList.Clear();
    }

    private void ReleasePending()
    {
        // The sprite is the pool's key, so it must still be the one GetImage assigned.
        pendingList.ForEach(image => imagePool.Release(image.Sprite!, image.Owner));
        pendingList.Clear();
    }

    /// <summary>A tag's square in the text's local space, and the image over it.</summary>
    private sealed record TagItem(string SpriteName, Vector2 Position, Vector2 Size, Vector2 Offset)
    {
        public Image? Image { get; set; }
    }
}
