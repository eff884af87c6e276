namespace Velmora.Brenhold;

/// <summary>A level that plays its finishing animation first and shows the right mark at its end.</summary>
public abstract class AnimatedLevel : CommandLevel
{
    public AAnimPlay? animPlay;
    public AnimType animType;
    public RectTransform rightNode = null!;

    protected void BeginFinishing()
    {
        IsFinish = true;
        Clinch();
        Animate(animType, animPlay);
    }

    protected override void AnimationEnded() => Win(rightNode);
}
