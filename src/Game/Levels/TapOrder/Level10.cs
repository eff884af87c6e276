namespace Velmora.Brenhold;

/// <summary>Put three marks on numbers that add up to ten.</summary>
public sealed class Level10 : BadgeLevel
{
    private const int Marks = 3;
    private const int Sum = 10;

    /// <summary>The cells. Each is named after its number, and its first three children are the places of its marks.</summary>
    public List<RectTransform> markNodes = [];

    public RectTransform resutNode = null!;

    /// <summary>What the marks of this attempt add up to, for the scene to show.</summary>
    public int Score { get; private set => SetProperty(ref field, value); }

    public ICommand commitCommand => field ??= Command(() =>
    {
        if (!Judge(Tapped.Count == Marks && Score == Sum, resutNode))
        {
            StartOver();
        }
    });

    protected override void Tap(RectTransform element)
    {
        if (Tapped.Count < Marks && NumberOf(element) is not null)
        {
            var slot = element.Owner.Children.ElementAtOrDefault(Tapped.Count(cell => cell == element));
            Mark(element, markNodes.Contains(element) ? slot?.Transform : null);
            Score = Tapped.Sum(NumberOf) ?? 0;
        }
    }

    protected override void StartOver()
    {
        base.StartOver();
        Score = 0;
    }
}
