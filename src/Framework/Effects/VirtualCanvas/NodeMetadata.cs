using Velmora;

namespace Test;

/// <summary>Describes a node of a level map: a level, or a line between two.</summary>
public sealed class NodeMetadata : Component, INodeMetadata
{
    public MetadataType type;
    public LevelData levelData = new();
    public LevelData linelData = new();
    public BossLevelData bossLevelData = new();
    public FxData fxData = new();

    public enum MetadataType
    {
        Level,
        Line,
    }

    public string GetJson() =>
        JsonExtension.ToJsonWithTypeName(new Metadata { type = type, data = type == MetadataType.Level ? levelData : linelData });

    /// <summary>What the JSON holds; it names the class of the data.</summary>
    public sealed class Metadata
    {
        public MetadataType type;
        public object? data;
    }

    public sealed class LevelData
    {
        public int index;
    }

    public sealed class BossLevelData
    {
        public int index;
        public int starNumber;
    }

    public sealed class FxData
    {
        public string fxName = "";
        public int duration;
    }
}
