namespace Velmora.Engine;

/// <summary>A scroll view that comes to rest on one page. The pages are the content's active children, placed side by side.</summary>
public sealed class HorizontalScrollSnap : ScrollRect
{
    private const float SnapRate = 14;

    /// <summary>A flick counts as a drag that goes on for this many seconds.</summary>
    private const float FlickReach = 0.2f;

    private bool settling;

    public HorizontalScrollSnap() => (Horizontal, Vertical) = (true, false);

    [Setting] public int StartingScreen { get; set; }

    /// <summary>Raised as soon as the view heads for another page.</summary>
    [Setting] public SceneEvent<int> PageChanged { get; set; } = new();

    /// <summary>Raised when the view has come to rest on another page.</summary>
    [Setting] public SceneEvent<int> SelectionChangeEnded { get; set; } = new();

    public int CurrentPage { get; private set; }

    private float PageWidth => Viewport.Size.X;

    public void GoToScreen(int page)
    {
        page = Math.Clamp(page, 0, Math.Max(0, PlacePages() - 1));
        if (page != CurrentPage)
        {
            (CurrentPage, settling) = (page, true);
            PageChanged.Invoke(page);
        }
    }

    public override void OnEndDrag(PointerEventData pointer)
    {
        base.OnEndDrag(pointer);
        float flick = Math.Clamp(Velocity.X * FlickReach / PageWidth, -0.5f, 0.5f);
        GoToScreen((int)MathF.Round((Scrolled.X / PageWidth) + flick));
    }

    public override void OnScroll(float notches) => GoToScreen(CurrentPage - Math.Sign(notches));

    protected override void OnStart()
    {
        base.OnStart();
        CurrentPage = Math.Clamp(StartingScreen, 0, Math.Max(0, PlacePages() - 1));
        Scrolled = new Vector2(CurrentPage * PageWidth, 0);
    }

    protected override void OnLayout()
    {
        // Pages may have come or gone.
        GoToScreen(CurrentPage);
        base.OnLayout();
    }

    protected override void Glide(float seconds)
    {
        float target = CurrentPage * PageWidth, gap = (target - Scrolled.X) * MathF.Exp(-SnapRate * seconds);
        bool arrived = MathF.Abs(gap) < 1;
        Scrolled = new Vector2(arrived ? target : target - gap, 0);
        if (arrived && settling)
        {
            settling = false;
            SelectionChangeEnded.Invoke(CurrentPage);
        }
    }

    /// <summary>Returns the number of pages.</summary>
    private int PlacePages()
    {
        var children = Content.Owner.Children;
        int pages = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (LayoutGroup.TakesPart(children[i]))
            {
                var page = children[i].Transform;
                (page.AnchorMin, page.AnchorMax, page.Pivot) = (Vector2.Zero, Vector2.UnitY, new Vector2(0.5f));
                page.SetOffsets(new Vector2(pages * PageWidth, 0), new Vector2(++pages * PageWidth, 0));
            }
        }

        (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));
        Content.SizeDelta = new Vector2(pages * PageWidth, 0);
        return pages;
    }
}
