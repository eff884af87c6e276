namespace Velmora;

/// <summary>Puts a renderer, by default the one on its own object, into a sorting layer.</summary>
public sealed class RendererSortingOrder : Component
{
    public Renderer? trailRenderer;
    public int sortinglayer;

    protected override void OnStart() => (trailRenderer ?? Get<Renderer>())?.SortingLayer = sortinglayer;
}
