namespace Velmora;

/// <summary>Brings a template's own light maps into the scene, and points its renderers at their places there.</summary>
public sealed class FormetLightmapData : Component
{
    /// <summary>The index of a renderer that takes no light from a map.</summary>
    public const int NoLightmap = 65534;

    public RendererInfo[] rendererInfos = [];
    public Sprite?[] localLightmaps = [];

    /// <summary>The direction pictures that go with <see cref="localLightmaps"/>, where there are any.</summary>
    public Sprite?[] localLightmapsNear = [];

    protected override void OnWake()
    {
        if (rendererInfos.Length == 0)
        {
            return;
        }

        int[] places = JoinScene();
        foreach (var info in rendererInfos)
        {
            if (IsAlive(info.renderer))
            {
                int index = info.lightmapIndex;
                info.renderer.LightmapIndex = index is >= 0 and not NoLightmap && index < places.Length ? places[index] : index;
                info.renderer.LightmapScaleOffset = info.lightmapOffsetScale;
            }
        }
    }

    /// <summary>Adds the maps that the scene lacks, and returns where in the scene's list each local one is.</summary>
    private int[] JoinScene()
    {
        List<Lightmap> maps = [.. Owner.Scene.Lightmaps];
        int known = maps.Count;
        int[] places = new int[localLightmaps.Length];
        for (int i = 0; i < places.Length; i++)
        {
            var color = localLightmaps[i];
            places[i] = maps.FindIndex(0, known, map => map.Color == color);
            if (places[i] < 0)
            {
                places[i] = maps.Count;
                maps.Add(new Lightmap(color, localLightmapsNear.ElementAtOrDefault(i)));
            }
        }

        Owner.Scene.Lightmaps = maps;
        return places;
    }

    /// <summary>Which part of which local map lights a renderer.</summary>
    public sealed class RendererInfo
    {
        public SpriteRenderer? renderer;
        public int lightmapIndex;
        public Vector4 lightmapOffsetScale = new(1, 1, 0, 0);
    }
}
