/*
 * A dropped item merges with the nearest item whose recorded zone is the dropped item itself. The
 * loser shrinks, and Vanish then destroys it and solves the level if one item is left.
 */
namespace Velmora.Brenhold;

/// <summary>Merge overlapping items, each a zone of its own, until one is left.</summary>
public sealed class Level30 : ItemListLevel
{
    private const float MergeSeconds = 0.5f;

    public RectTransform? resutNode;

    /// <summary>How much a merge makes the survivor grow.</summary>
    public float addScale = 1.2f;

    public string colliderAudioName = "";

    /// <summary>
    /// Losers stay in moveObjs while they shrink, so this set keeps them out of further merges.
    /// </summary>
    private readonly HashSet<UIWindowBase> absorbed = [];

    protected override void Dropped(UIWindowBase item)
    {
        var place = item.Transform;
        var partner = Record.Where(entry => entry.Value == place && IsWhole(entry.Key))
            .Select(entry => entry.Key)
            .MinBy(other => Vector2.Distance(other.Transform.AnchoredPosition, place.AnchoredPosition));
        if (partner is null || !IsWhole(item))
        {
            return;
        }

        // The item earlier in moveObjs survives, whichever of the two was dropped.
        var (survivor, loser) = moveObjs.IndexOf(item) < moveObjs.IndexOf(partner) ? (item, partner) : (partner, item);
        absorbed.Add(loser);
        // A survivor at scale 1 and a loser at 1.2 give 1 * 1.2 * 1.2 = 1.44.
        Own(survivor.Transform.ScaleTo(survivor.Transform.Scale * loser.Transform.Scale.X * addScale, MergeSeconds));
        Own(loser.Transform.ScaleTo(Vector2.Zero, MergeSeconds)).OnComplete(() => Vanish(loser));
        PlaySound(colliderAudioName);
        // Contacts from before the merge are forgotten, so the next merge needs a new collider
        // entry.
        Record.Clear();
    }

    protected override void WrongMove(RectTransform element) => ShowWrong(resutNode ?? element);

    protected override void RightMove(RectTransform element) { }

    private bool IsWhole(UIWindowBase item) => IsAlive(item) && !absorbed.Contains(item);

    private void Vanish(UIWindowBase item)
    {
        moveObjs.Remove(item);
        item.Owner.Destroy();
        if (moveObjs is [var last])
        {
            ShowRight(resutNode ?? last.Transform);
            Solve();
        }
    }
}
