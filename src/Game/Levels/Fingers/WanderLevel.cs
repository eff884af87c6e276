namespace Velmora.Brenhold;

/// <summary>A level with a target that wanders about by itself, nose first, until the player stops it.</summary>
public abstract class WanderLevel : FingerLevel
{
    private const float RestSeconds = 1;

    /// <summary>Opposite corners of the area that the target wanders in.</summary>
    public RectTransform minNode = null!;
    public RectTransform maxNode = null!;

    public RectTransform target = null!;

    /// <summary>Seconds of travel per unit of distance.</summary>
    public float preDisTime = 0.01f;

    /// <summary>The taps needed while a finger is down.</summary>
    public int hitCount = 3;

    /// <summary>How near the target comes to the finger.</summary>
    public float touchDis = 10;

    private Tween? tween;
    private int hits;

    public IRectTransformCommand hitCommand => field ??= Command(element =>
    {
        if (IsPress && ++hits >= hitCount)
        {
            Catch(element);
        }
    });

    public bool IsPress { get; protected set => SetProperty(ref field, value); }

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        CreatePath();
    }

    /// <summary>Degrees counter-clockwise from straight up.</summary>
    protected static float HeadingOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));

    /// <summary>Stops whatever moves, and lets the given tween move instead.</summary>
    protected void Move(Tween? next)
    {
        tween?.Kill();
        tween = next is null ? null : Own(next);
    }

    protected void LetGo()
    {
        (hits, IsPress) = (0, false);
        if (!IsFinish)
        {
            CreatePath();
        }
    }

    private void CreatePath()
    {
        var (min, max) = (minNode.AnchoredPosition, maxNode.AnchoredPosition);
        var destination = new Vector2(Dice.Range(min.X, max.X), Dice.Range(min.Y, max.Y));
        var way = destination - target.AnchoredPosition;
        float seconds = way.Length() * preDisTime;
        Move(new Sequence()
            .AppendInterval(RestSeconds)
            .Append(target.MoveAnchoredTo(destination, seconds).SetEase(Ease.Linear))
            .Join(target.RotateTo(HeadingOf(way), seconds / 2).SetEase(Ease.Linear))
            .OnComplete(CreatePath));
    }
}
