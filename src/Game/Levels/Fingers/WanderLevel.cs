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

    // The leg under way, stepped by hand so that a new leg allocates nothing. Its time is negative while it rests.
    private bool wandering;
    private float legTime;
    private float legSeconds;
    private Vector2 legFrom;
    private Vector2 legTo;
    private float headingFrom;
    private float headingTo;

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

    public override void Release()
    {
        wandering = false;
        base.Release();
    }

    /// <summary>Degrees counter-clockwise from straight up.</summary>
    protected static float HeadingOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));

    /// <summary>Stops whatever moves, and lets the given tween move instead.</summary>
    protected void Move(Tween? next)
    {
        wandering = false;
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

    protected override void OnUpdate()
    {
        if (!wandering)
        {
            return;
        }

        bool resting = legTime < 0;
        if ((legTime += Time.Delta) < 0)
        {
            return;
        }

        if (resting)
        {
            (legFrom, headingFrom) = (target.AnchoredPosition, target.Rotation);
        }

        // It heads for the destination in the first half of the way, turning the shorter way round.
        float share = legSeconds > 0 ? MathF.Min(legTime / legSeconds, 1) : 1;
        target.AnchoredPosition = Vector2.Lerp(legFrom, legTo, share);
        target.Rotation = headingTo - (MathF.IEEERemainder(headingTo - headingFrom, 360) * (1 - MathF.Min(share * 2, 1)));
        if (share >= 1)
        {
            CreatePath();
        }
    }

    private void CreatePath()
    {
        Move(null);
        var (min, max) = (minNode.AnchoredPosition, maxNode.AnchoredPosition);
        legTo = new Vector2(Dice.Range(min.X, max.X), Dice.Range(min.Y, max.Y));
        var way = legTo - target.AnchoredPosition;
        (legSeconds, headingTo) = (way.Length() * preDisTime, HeadingOf(way));
        (legTime, wandering) = (-RestSeconds, true);
    }
}
