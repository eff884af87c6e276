namespace Velmora;

/// <summary>
/// The layout of a long canvas: nodes, and the upright strips that they overlap. Content writes it in place, or names its file.
/// </summary>
public sealed class CanvasData : IContentValue<CanvasData>
{
    public float width;
    public float height;
    public float sectionWidth;
    public float sectionHeight;
    public List<Node> nodeList = [];

    /// <summary>From left to right.</summary>
    public List<Section> sectionList = [];

    static CanvasData IContentValue<CanvasData>.Read(ContentNode node, ValueReader reader)
    {
        var written = node.Scalar is { } path ? reader.Store.FindYaml(path) ?? throw node.Error($"unknown canvas '{path}'") : node;
        var data = (CanvasData)reader.ReadInto(new CanvasData(), written);
        if (data.FindFault() is { } fault)
        {
            throw written.Error(fault);
        }

        data.LinkSections();
        return data;
    }

    /// <summary>Fills each section's children from its node indexes.</summary>
    public void LinkSections() =>
        sectionList.ForEach(section => section.Children = [.. section.nodeIndexList.Select(index => nodeList[index])]);

    private string? FindFault()
    {
        if (sectionList.Count > 0 && sectionWidth <= 0)
        {
            return "sectionWidth must be above 0";
        }

        if (nodeList.Exists(node => node.formet is null))
        {
            return "a node has no formet";
        }

        var broken = sectionList.Find(section => section.nodeIndexList.Exists(index => index < 0 || index >= nodeList.Count));
        return broken is null ? null : $"{broken} lists a node that does not exist";
    }

    /// <summary>A template at its place on the canvas.</summary>
    public sealed class Node
    {
        /// <summary>Higher ones are drawn on top.</summary>
        public int index;
        public SceneObject formet = null!;
        public Vector2 anchoredPosition;
        public Vector2 sizeDelta;

        /// <summary>Degrees; only the turn about z shows.</summary>
        public Vector3 eulerAngle;

        /// <summary>Free JSON for whoever listens to the printer.</summary>
        public string metadata = "";

        public Rect Rect => Rect.Around(anchoredPosition, sizeDelta);

        public override string ToString() => $"(Node: {formet.Name}_{index})";
    }

    /// <summary>A strip of the canvas and the nodes that overlap it.</summary>
    public sealed class Section
    {
        public int index;

        /// <summary>Positions in <see cref="nodeList"/>.</summary>
        public List<int> nodeIndexList = [];

        public IReadOnlyList<Node> Children { get; internal set; } = [];

        public override string ToString() => $"(Section: {index})";
    }
}
