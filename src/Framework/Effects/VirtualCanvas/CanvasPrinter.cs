using static Velmora.CanvasData;

namespace Velmora;

/// <summary>
/// Fills the scroll view on its object with only those nodes of a canvas whose sections are in view.
/// The content has its anchor and its pivot on the left.
/// </summary>
public sealed class CanvasPrinter : Component
{
    public CanvasData? data;

    /// <summary>Where the instances go; by default the scroll content.</summary>
    public RectTransform? parent;
    public bool enableDebug;

    private readonly Dictionary<Node, Widget> widgetDictionary = [];
    private readonly IdleObjects<SceneObject> viewPool = new();
    private List<Section> sectionList = [];
    private List<Section> newSectionList = [];
    private ScrollRect? scrollRect;
    private Vector2 resetContentAnchorPos;
    private bool dirtyFlag;

    /// <summary>A node's instance has been placed.</summary>
    public event Action<ObjectEventArgs>? ObjectCreated;

    /// <summary>A node's instance has gone back to the pool.</summary>
    public event Action<ObjectEventArgs>? ObjectDestroyed;

    public void Rebuild() => dirtyFlag = true;

    /// <summary>Where the content begins. Counts only until the frame after the start.</summary>
    public void ResetContentPos(Vector2 anchorPos) => resetContentAnchorPos = anchorPos;

    protected override void OnStart() => StartRoutine(InitNextFrame());

    protected override void OnLateUpdate()
    {
        if (dirtyFlag && scrollRect is not null && data is { sectionList.Count: > 0 })
        {
            dirtyFlag = false;
            FindVisibleSections(data, -scrollRect.Content.AnchoredPosition.X, scrollRect.Viewport.Size.X);
            if (!newSectionList.SequenceEqual(sectionList))
            {
                ShowNewSections();
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (node, widget) in widgetDictionary)
        {
            viewPool.Release(node.formet, widget.Instance);
        }

        widgetDictionary.Clear();
        viewPool.DestroyAll();
        scrollRect?.ValueChanged.RemoveListener(Rebuild);
    }

    private IEnumerable<Wait> InitNextFrame()
    {
        yield return Wait.NextFrame;
        if (data is null || Get<ScrollRect>() is not { Content: var content } scroll)
        {
            Log.Error("A CanvasPrinter needs its data and a ScrollRect", Owner);
            yield break;
        }

        scrollRect = scroll;
        parent ??= content;
        (content.SizeDelta, content.AnchoredPosition) = (new Vector2(data.width, data.height), resetContentAnchorPos);
        scroll.ValueChanged.AddListener(Rebuild);
        Rebuild();
    }

    private void FindVisibleSections(CanvasData canvas, float left, float width)
    {
        newSectionList.Clear();
        for (int i = SectionAt(left); i <= SectionAt(left + width); i++)
        {
            newSectionList.Add(canvas.sectionList[i]);
        }

        int SectionAt(float x) => Math.Clamp((int)(x / canvas.sectionWidth), 0, canvas.sectionList.Count - 1);
    }

    private void ShowNewSections()
    {
        // Additions first, so that a node in both an entering and a leaving section keeps its instance.
        foreach (var section in newSectionList.Except(sectionList))
        {
            Trace("Add section: {0}", section);
            foreach (var node in section.Children)
            {
                Hold(node);
            }
        }

        foreach (var section in sectionList.Except(newSectionList))
        {
            Trace("Remove section: {0}", section);
            foreach (var node in section.Children)
            {
                LetGo(widgetDictionary[node]);
            }
        }

        foreach (var (place, widget) in widgetDictionary.Values.OrderBy(widget => widget.Node.index).Index())
        {
            widget.Instance.SiblingIndex = place;
        }

        (sectionList, newSectionList) = (newSectionList, sectionList);
    }

    private void Hold(Node node)
    {
        if (widgetDictionary.TryGetValue(node, out var widget))
        {
            Trace("Widget is already created. {0}", widget);
        }
        else
        {
            widgetDictionary[node] = widget = new Widget(node, Instantiate(node));
            Trace("CreateWidget {0}", widget);
            Raise(ObjectCreated, widget);
        }

        widget.ReferencedCount++;
    }

    private SceneObject Instantiate(Node node)
    {
        var instance = viewPool.Take(node.formet) ?? node.formet.Copy(parent!.Owner);
        instance.SetParent(parent!.Owner, keepWorldPlacement: false);
        instance.SetActive(true);
        var rect = instance.Transform;
        (rect.AnchoredPosition, rect.SizeDelta, rect.Rotation) = (node.anchoredPosition, node.sizeDelta, node.eulerAngle.Z);
        return instance;
    }

    private void LetGo(Widget widget)
    {
        if (--widget.ReferencedCount == 0)
        {
            Trace("DestroyWidget {0}", widget);
            viewPool.Release(widget.Node.formet, widget.Instance);
            widgetDictionary.Remove(widget.Node);
            Raise(ObjectDestroyed, widget);
        }
    }

    // Guarded, because a listener that throws would leave the counts half updated.
    private void Raise(Action<ObjectEventArgs>? listeners, Widget widget) =>
        Log.Guard(() => listeners?.Invoke(new ObjectEventArgs(widget.Node, widget.Instance)), Owner);

    private void Trace(string format, object subject)
    {
        if (enableDebug)
        {
            Log.Info(string.Format(format, subject), Owner);
        }
    }

    /// <summary>A node and the object that stands for it.</summary>
    public readonly record struct ObjectEventArgs(Node Node, SceneObject Instance);

    private sealed record Widget(Node Node, SceneObject Instance)
    {
        /// <summary>How many of the shown sections list the node.</summary>
        public int ReferencedCount { get; set; }

        public override string ToString() => $"(Widget: formet={Node.formet.Name}, ref={ReferencedCount}, rt={Instance.Name})";
    }
}
