namespace Velmora.Brenhold;

/// <summary>Keeps icons spinning.</summary>
public sealed class ChapterIconRotator : Component
{
    /// <summary>Degrees a second about each axis. The screen is flat, so only z shows.</summary>
    public Vector3 rotateSpeed;
    public RectTransform[] rotateItems = [];

    protected override void OnUpdate()
    {
        foreach (var item in rotateItems)
        {
            item.Rotation += rotateSpeed.Z * Time.Delta;
        }
    }
}
