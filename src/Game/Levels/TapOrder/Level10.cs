namespace Velmora.Brenhold;

/// <summary>Put three marks on numbers that add up to ten.</summary>
public sealed class Level10 : BadgeLevel
{
    private const int Marks = 3;
    private const int Sum = 10;

    /// <summary>The cells. Each is named after its number, and its first three children are the places of its marks.</summary>
    public List<RectTransform> markNodes = [];

    public RectTransform resutNode = null!;

    public ICommand commitCommand => field ??= Command(() =>
    {
        if (!Judge(Tapped.Count == Marks && Tapped.Sum(NumberOf) == Sum, resutNode))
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
        }
    }
}
