namespace Velmora.Brenhold;

/// <summary>A beam with two pans that leans towards the heavier one. A piece in a zone rides along with it.</summary>
public abstract class SeesawLevel : ZoneLevel
{
    private const float StartAngle = 6.66f;
    private const float SettlingRate = 2;
    private const float NeedleRate = 6;
    private const float Tremble = 2;
    private const float TrembleRate = 9;

    public List<AnimItem> moveObjs = [];

    /// <summary>The tilt in degrees with all the weight on one side.</summary>
    public float maxAngle = 10;

    /// <summary>The beam.</summary>
    public RectTransform qqb = null!;

    public RectTransform left = null!;
    public RectTransform right = null!;
    public RectTransform rightNode = null!;

    /// <summary>A pointer under the hub, apart from the beam, that a player reads to tell whether the sides weigh the same.</summary>
    public RectTransform? needle;

    /// <summary>The needle's least lean towards the heavier side, as a small difference tilts the beam by a hair.</summary>
    public float needleLean = 12;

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
        curAngle = totalWeight == 0 ? 0 : maxAngle * surplus / totalWeight;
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

        if (needle is not null)
        {
            float lean = needle.Rotation > 180 ? needle.Rotation - 360 : needle.Rotation;
            needle.Rotation = float.Lerp(lean, NeedleTarget, MathF.Min(1, NeedleRate * Time.Delta));
        }
    }

    // Its tip points to the heavier end and trembles there, as nothing is settled yet; it stands still upright only at a balance.
    private float NeedleTarget =>
        curAngle == 0 ? 0 : -MathF.CopySign(MathF.Max(MathF.Abs(curAngle), needleLean), curAngle) + Tremble * MathF.Sin(TrembleRate * (float)Time.Game);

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
