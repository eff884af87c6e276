/*
 * Test components that turn callbacks into text. Probes and drag probes write to one list found
 * through the Registry, so calls from different objects keep their true order. A test reads that
 * list with Take, or hooks Heard to act from inside a callback.
 */
namespace Velmora.Engine.Tests;

/// <summary>Writes down every callback it gets, as "Name.callback".</summary>
public sealed class Probe : Component, IPressHandler, IClickHandler, IHoverHandler
{
    public SceneObject? other;
    public RectTransform[] several = [];
    public SceneEvent poked = new();
    public string throwsOn = "";

    public static List<string> Calls => Registry.Get<List<string>>();

    public Action<string>? Heard { get; set; }

    /// <summary>The calls since the last time this was asked.</summary>
    public static string Take()
    {
        string calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    public void Note(string call)
    {
        // Written first, so the call is on record even if the listener or the line below throws.
        // The listener may cause further calls, which then follow this one.
        Calls.Add($"{Name}.{call}");
        Heard?.Invoke(call);
        if (call == throwsOn)
        {
            throw new InvalidOperationException("probe");
        }
    }

    public void OnPointerDown(PointerEventData pointer) => Note("down");

    public void OnPointerUp(PointerEventData pointer) => Note("up");

    public void OnPointerClick(PointerEventData pointer) => Note("click");

    public void OnPointerEnter(PointerEventData pointer) => Note("enter");

    public void OnPointerExit(PointerEventData pointer) => Note("exit");

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");
}

/// <summary>
/// Separate from Probe, so an object can hear presses without claiming drags. It writes to the list
/// directly, which leaves Heard and throwsOn out of play.
/// </summary>
public sealed class DragProbe : Component, IDragHandler
{
    public void OnBeginDrag(PointerEventData pointer) => Probe.Calls.Add($"{Name}.begin:{pointer.Hit}");

    /// <summary>
    /// Moves the object but writes nothing, so the number of drag steps does not show in the
    /// expected texts.
    /// </summary>
    public void OnDrag(PointerEventData pointer) => Transform.Position += pointer.Delta;

    public void OnEndDrag(PointerEventData pointer) => Probe.Calls.Add($"{Name}.end");
}
