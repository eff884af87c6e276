namespace Velmora.Brenhold;

/// <summary>Hold a control until the catcher has reached the wanderer.</summary>
public sealed class Level66 : WanderLevel
{
    /// <summary>The catcher.</summary>
    public RectTransform hitObj = null!;

    public IRectTransformCommand pressCommand => field ??= Command(element =>
    {
        float seconds = Vector2.Distance(hitObj.AnchoredPosition, target.AnchoredPosition) * preDisTime / 2;
        Move(hitObj.MoveAnchoredTo(target.AnchoredPosition, seconds).SetEase(Ease.Linear).OnComplete(() => Catch(element)));
    });

    public IRectTransformCommand pressReleaseCommand => field ??= Command(_ => LetGo());
}
