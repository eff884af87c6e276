/*
 * A drop solves the level when the record holds as many items as there are targets, each in a
 * different zone.
 */
namespace Velmora.Brenhold;

/// <summary>Put one item, any, in each zone.</summary>
public sealed class Level20 : ItemListLevel
{
    /// <summary>Only their number counts.</summary>
    public List<RectTransform> targetObjs = [];

    public RectTransform resutNode = null!;

    protected override void Dropped(UIWindowBase item)
    {
        // Three items in zones A, A and B give only two distinct zones.
        if (Record.Count == targetObjs.Count && Record.Values.Distinct().Count() == Record.Count)
        {
            Solve();
            ShowRight(resutNode);
        }
    }

    protected override void WrongMove(RectTransform element) { }

    protected override void RightMove(RectTransform element) { }
}
