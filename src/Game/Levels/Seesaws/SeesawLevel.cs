namespace Velmora.Brenhold;

/// <summary>A beam with two pans that leans towards the heavier one. A piece in a zone rides along with it.</summary>
public abstract class SeesawLevel : ZoneLevel
{
    private const float StartAngle = 6.66f;
    private const float SettlingRate = 2;

    public List<AnimItem> moveObjs = [];

    /// <summary>The tilt in degrees with all the weight on one side.</summary>
    public float maxAngle = 10;

    /// <summary>The least tilt of an uneven beam, so that a small difference is not drawn as a balance.</summary>
    public float leastAngle;

    /// <summary>The beam.</summary>
    public RectTransform qqb = null!;

    public RectTransform left = null!;
    public RectTransform right = null!;
    public RectTransform rightNode = null!;

    private int totalWeight;
    private float curAngle = StartAngle;

    protected override IEnumerable<UIWindowBase> Items => moveObjs.Select(piece => piece.windowBase);

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        totalWeight = moveObjs.Sum(piece => piece.weight);
    }

    protected override void Entered(On2DColliderEnter contact)
    {
        base.Entered(contact);
        contact.coliderUiWindowBase.Owner.SetParent(contact.self.Owner);
    }

    protected override void Left(On2DColliderExit contact)
    {
        if (Record.Remove(contact.coliderUiWindowBase))
        {
            contact.coliderUiWindowBase.Owner.SetParent(contact.self.Owner.Parent?.Parent);
        }
    }

    protected override void Dropped(UIWindowBase item)
    {
        int surplus = WeightIn(CountsAsLeft) - WeightIn(zone => zone == right);
        float angle = totalWeight == 0 ? 0 : maxAngle * surplus / totalWeight;
        curAngle = surplus == 0 ? angle : MathF.CopySign(MathF.Max(MathF.Abs(angle), leastAngle), surplus);
        if (IsSolved(surplus))
        {
            RightMove(rightNode);
        }
    }

    protected override void RightMove(RectTransform element)
    {
        ShowRight(element);
        Solve();
    }

    protected override void OnUpdate()
    {
        float angle = qqb.Rotation > 180 ? qqb.Rotation - 360 : qqb.Rotation;

        // Comes to rest, so that a still seesaw is not drawn again and again.
        if (MathF.Abs(curAngle - angle) > 0.01f)
        {
            qqb.Rotation = float.Lerp(angle, curAngle, SettlingRate * Time.Delta);
        }
    }

    protected virtual bool CountsAsLeft(RectTransform zone) => zone == left;

    /// <param name="leftSurplus">How much heavier the left side is.</param>
    protected abstract bool IsSolved(int leftSurplus);

    private int WeightIn(Func<RectTransform, bool> side) =>
        moveObjs.Where(piece => Record.ZoneOf(piece.windowBase) is { } zone && side(zone)).Sum(piece => piece.weight);

    /// <summary>A piece and its weight.</summary>
    public sealed class AnimItem
    {
        public UIWindowBase windowBase = null!;
        public int weight;
    }
}
