/*
 * Shows and hides panels on behalf of both outside callers and the state changes in the class's
 * other half. Single requests go through Switch, while a state change goes through ShowOnly, which
 * closes what is not wanted before it opens the rest. A closing panel with a running animator
 * stays active until DisablePanel sees its animation end. Meanwhile newly wanted panels may wait
 * in the held list, which OnLateUpdate releases. RegisterPanels must have run first, since the
 * lookups rely on the two dictionaries that it fills.
 */
namespace Velmora.Brenhold;

// Opening, closing and ordering single panels. Nothing here touches the state stack.
public sealed partial class ScreenManagerEx
{
    private const string OpenParameter = "Open";
    private const string ClosedState = "Closed";

    /// <summary>
    /// Both dictionaries share one PanelItem per panel, so a change made through the name is seen
    /// through the object too.
    /// </summary>
    private readonly Dictionary<string, PanelItem> panelNameDictionary = [];
    private readonly Dictionary<SceneObject, PanelItem> panelItemDictionary = [];

    // The open panels, back to front.
    private List<PanelItem> openList = [];

    // Opened by a change of state while a closed panel was still going: they come on once no closed panel is left,
    // so that two screens never show at once.
    private readonly List<PanelItem> held = [];

    public void OpenPanel(string name) => Switch(FindItem(name), open: true);

    public void OpenPanel(SceneObject panel) => Switch(FindItem(panel), open: true);

    public void ClosePanel(string name) => Switch(FindItem(name), open: false);

    public void ClosePanel(SceneObject panel) => Switch(FindItem(panel), open: false);

    public void TogglePanel(string name)
    {
        var item = FindItem(name);
        Switch(item, open: item is { Panel.Active: false });
    }

    /// <summary>
    /// An unknown name logs an error and counts as not opened.
    /// </summary>
    public bool IsPanelOpened(string name) => FindItem(name) is { Opened: true };

    public bool IsPanelOpened(SceneObject panel) => FindItem(panel) is { Opened: true };

    /// <summary>Open, or closed and still fading out.</summary>
    public bool IsPanelSeen(string name) => FindItem(name) is { Opened: true } or { Fading: true };

    public bool CheckPanelSupportPhysicExit(string name) => FindItem(name) is { SupportsPhysicExit: true };

    /// <summary>Runs the panel's back-key command; false when it has no <see cref="MenuPanelItem"/>.</summary>
    public bool TryDoPhysicExit(string name)
    {
        // The result tells only whether there was a component to ask, not whether its command ran.
        // An unknown name also gives false, after the logged error.
        var taker = FindItem(name)?.MenuPanelItem;
        taker?.OnPhysicExit();
        return taker is not null;
    }

    private void RegisterPanels()
    {
        foreach (var panel in panels)
        {
            // Panels start inactive, so the change to the start state that follows in OnWake
            // decides what is seen first.
            panel.SetActive(false);
            // Add throws on a second panel of the same name, so names must be unique within a
            // manager.
            panelNameDictionary.Add(panel.Name, panelItemDictionary[panel] = new PanelItem(panel));
        }
    }

    private PanelItem? FindItem(string name) => panelNameDictionary.FindOrLog(name, "Invalid panel name");

    private PanelItem? FindItem(SceneObject panel) => panelItemDictionary.FindOrLog(panel, "Invalid panel item");

    /// <summary>
    /// With A and B open and B and C wanted, A closes, B stays as it is and C opens, held back if A
    /// is still fading. B and C then move to the front in that order, which leaves C on top.
    /// </summary>
    private void ShowOnly(List<SceneObject> wanted)
    {
        RefreshOpenList();
        openList.FindAll(item => !wanted.Contains(item.Panel)).ForEach(Close);
        // Has to be worked out after the closing, because only a closed panel can be fading. A
        // wanted panel that is itself fading does not count: it is about to be reopened.
        bool behindOthers = panelItemDictionary.Values.Any(item => item.Fading && !wanted.Contains(item.Panel));
        foreach (var panel in wanted)
        {
            if (FindItem(panel) is { Opened: false } item)
            {
                Open(item, behindOthers);
            }
        }

        // Panels that were already open did not pass through Open, so the whole list is moved to
        // give the state's own order.
        wanted.ForEach(panel => panel.MoveToFront());
        ApplySortingOrder();
    }

    protected override void OnLateUpdate()
    {
        if (held.Count == 0)
        {
            return;
        }

        // One fading panel is enough to keep the held ones waiting for another frame.
        foreach (var item in panelItemDictionary.Values)
        {
            if (item.Fading)
            {
                return;
            }
        }

        foreach (var item in held)
        {
            // Drawing is switched on first, then the opening animation that was put off in Open is
            // started.
            item.Held = false;
            item.Animator?.SetBool(OpenParameter, true);
        }

        held.Clear();
    }

    private void Switch(PanelItem? item, bool open)
    {
        // FindItem has already logged the miss.
        if (item is null)
        {
            return;
        }

        Device.Current.LiftFingers();
        if (open)
        {
            Open(item);
        }
        else
        {
            Close(item);
        }

        ApplySortingOrder();
    }

    private void Open(PanelItem item, bool behindOthers = false)
    {
        Log.InfoIf(enableDebug, $"Open panel: {item.Panel.Name}");
        item.Opened = true;
        item.Panel.SetActive(true);
        item.Panel.MoveToFront();
        item.Animator?.Update(0);
        item.Held = behindOthers;
        // Read back on purpose: the setter does nothing on a panel without its own canvas. Such a
        // panel takes the other branch and animates in at once, even behind others.
        if (item.Held)
        {
            held.Add(item);
        }
        else
        {
            // Opening a held panel directly ends its wait, so OnLateUpdate will not start it a
            // second time.
            held.Remove(item);
            item.Animator?.SetBool(OpenParameter, true);
        }
    }

    private void Close(PanelItem item)
    {
        Log.InfoIf(enableDebug, $"Close panel: {item.Panel.Name}");
        item.Opened = false;
        // Stops the wait of an earlier closing. After a quick close, open and close it would find
        // the panel closed again and could hide it on its old, partly used time.
        item.Closing?.Stop();

        // A held panel has not been seen, so it has nothing to animate.
        bool wasHeld = held.Remove(item);
        item.Held = false;
        // Without an enabled animator, or under an inactive parent, there is no animation to wait
        // for and the panel is hidden at once.
        if (!wasHeld && item is { Panel.ActiveInHierarchy: true, Animator: { } animator })
        {
            animator.SetBool(OpenParameter, false);
            item.Closing = StartRoutine(DisablePanel(item, animator));
        }
        else
        {
            item.Panel.SetActive(false);
        }
    }

    /// <summary>
    /// Hides the panel once its animator rests in the closed state, or when maxWaitTime is used up,
    /// so an animation that never arrives cannot keep it on screen.
    /// </summary>
    private IEnumerable<Wait> DisablePanel(PanelItem item, Animator animator)
    {
        float waited = 0;
        bool reachedClosed = false;
        // Time is added before the comparison: with a limit of 1 and frames of 0.25 s, the loop
        // waits three times and ends when the sum reaches 1.
        while (!item.Opened && !reachedClosed && (waited += Time.Delta) < maxWaitTime)
        {
            reachedClosed = !animator.IsInTransition && animator.CurrentState == ClosedState;
            yield return Wait.EndOfFrame;
        }

        // Checked again after the loop, because the panel may have been reopened during the last
        // wait.
        if (item.Opened)
        {
            Log.InfoIf(enableDebug, $"Cancel disable panel {item.Panel}, panel opened.");
            yield break;
        }

        Log.InfoIf(enableDebug, $"DisablePanel {item.Panel}");
        item.Panel.SetActive(false);
    }

    private void RefreshOpenList() =>
        openList = [.. panelItemDictionary.Values.Where(item => item.Opened).OrderBy(item => item.Panel.SiblingIndex)];

    private void ApplySortingOrder()
    {
        Application.Current.Pointers.IgnoreRepeatedClick();
        RefreshOpenList();
        int place = 0;
        foreach (var item in openList)
        {
            // The place advances only for panels with a sorting group, since a null group skips
            // the argument as well. With a step of 10 and three open panels, the middle one
            // without a group, the others get 0 and 10.
            item.SortingGroup?.ApplySortingOrder(panelOrderStep * place++);
        }
    }
}
