namespace Velmora.Brenhold;

/// <summary>Hold a control until the catcher has reached the wanderer.</summary>
public sealed class Level66 : WanderLevel
{
    private const float HomingSeconds = 0.4f;

    /// <summary>The catcher.</summary>
    public RectTransform hitObj = null!;

    private Vector2 home;
    private Tween? homing;

    public IRectTransformCommand pressCommand => field ??= Command(element =>
    {
        homing?.Kill();
        float seconds = Vector2.Distance(hitObj.AnchoredPosition, target.AnchoredPosition) * preDisTime / 2;
        Move(hitObj.MoveAnchoredTo(target.AnchoredPosition, seconds).SetEase(Ease.Linear).OnComplete(() => Catch(element)));
    });

    /// <summary>Let go too soon, the catcher goes back, so that the wanderer never runs into it halfway.</summary>
    public IRectTransformCommand pressReleaseCommand => field ??= Command(_ =>
    {
        LetGo();
        if (!IsFinish)
        {
            homing = Own(hitObj.MoveAnchoredTo(home, HomingSeconds));
        }
    });

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        home = hitObj.AnchoredPosition;
    }
}
