namespace Velmora.Brenhold;

/// <summary>Enlarge a picture and drop it in a zone.</summary>
public sealed class Level150 : PinchLevel
{
    public float targetScale;

    /// <summary>Fired when the picture is let go in a zone still too small, so that the scene can say that it is not yet enough.</summary>
    public AnimatorTrigger TooSmall { get; } = new();

    protected override bool IsSolved(float scale, bool inZone) => inZone && scale >= targetScale;

    protected override void LetGo(DragImage picture, bool inZone)
    {
        if (inZone && !IsFinish && picture.Transform.Scale.X < targetScale)
        {
            TooSmall.SetTrigger();
        }
    }
}
