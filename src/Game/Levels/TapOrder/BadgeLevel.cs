namespace Velmora.Brenhold;

/// <summary>A level that puts a numbered badge on each thing tapped, and takes them all off after a wrong answer.</summary>
public abstract class BadgeLevel : ALevelHandle
{
    /// <summary>Only the name counts: it names the view pool of the badges.</summary>
    public RectTransform markTemplate = null!;

    private readonly List<SceneObject> badges = [];

    public IRectTransformCommand markCommand => field ??= Command(Tap);

    /// <summary>What was tapped in this attempt, in order.</summary>
    protected List<RectTransform> Tapped { get; } = [];

    public override void Release()
    {
        base.Release();
        StartOver();
    }

    protected abstract void Tap(RectTransform element);

    /// <summary>Counts a tap and shows its number in a slot. Without a slot the template is at fault, and nothing counts.</summary>
    protected bool Mark(RectTransform element, RectTransform? slot)
    {
        if (slot is null)
        {
            Log.Error($"\"{element.Name}\" has no place for a mark", element.Owner);
            return false;
        }

        Tapped.Add(element);
        if (ViewPoolManager.Instance?.GetViewItem(markTemplate.Name) is { } badge)
        {
            badge.SetParent(slot.Owner, keepWorldPlacement: false);
            (badge.Transform.AnchoredPosition, badge.Transform.Scale) = (Vector2.Zero, Vector2.One);
            badge.Get<IDataContext>()?.Source = new MarkItemModel(Tapped.Count);
            badges.Add(badge);
        }

        return true;
    }

    /// <summary>Clears the attempt. That also ends the level's sound.</summary>
    protected virtual void StartOver()
    {
        StopAudio();
        Tapped.Clear();
        badges.ForEach(badge => badge.Destroy());
        badges.Clear();
    }
}
