namespace Velmora.Engine;

/// <summary>Looks at a screen-sized part of the world around its object. The screen itself always shows the world's centre.</summary>
public sealed class Camera : Component
{
    /// <summary>While set, the part of the world within the camera's own rectangle is drawn into it every frame.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public Vector2 WorldToScreen(Vector2 worldPoint) => Screen.FromWorld(worldPoint - Transform.Position);

    public Vector2 ScreenToWorld(Vector2 screenPoint) => Screen.ToWorld(screenPoint) + Transform.Position;

    protected override void OnLayout() => TargetTexture?.Render(Transform.WorldBounds);
}
