namespace Velmora;

/// <summary>Anchors panels to the safe area, which is the whole screen.</summary>
public sealed class SetCanvasBounds : Component
{
    public RectTransform[] panels = [];

    private Rect lastSafeArea;

    protected override void OnUpdate()
    {
        var area = new Rect(Vector2.Zero, Screen.Size);
        if (area != lastSafeArea)
        {
            lastSafeArea = area;
            foreach (var panel in panels)
            {
                (panel.AnchorMin, panel.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);
            }
        }
    }
}
