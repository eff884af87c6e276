/*
 * Judges each tap by which element it hit and how large that is now; the win itself waits for
 * AnimationEnded and is placed at rightNode.
 */
namespace Velmora.Brenhold;

/// <summary>Enlarge a picture, then tap it.</summary>
public sealed class Level170 : CommandLevel
{
    public float targetScale;
    public RectTransform moveObj = null!;
    public RectTransform rightNode = null!;

    public IRectTransformCommand clickCommand => field ??= Command(element =>
    {
        // The bound is inclusive and reads X alone: with a targetScale of 2, 1.99 is wrong and 2
        // is right.
        if (element == moveObj && element.Scale.X >= targetScale)
        {
            RightMove(element);
        }
        else
        {
            ShowWrong(element);
        }
    });

    protected override void AnimationEnded() => Win(rightNode);
}
