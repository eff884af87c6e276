/*
 * Calls methods of a Java object by name and routes the answers back. OnWake fetches that object
 * and the activity from the bridge; without a bridge both stay null and calls do nothing. A
 * clipboard read goes out through SendToJava, and its answer comes in through NotifyCallback,
 * which finds OnGetClipboard in messageHandlers by the message's method name.
 */
namespace Velmora.Brenhold;

/// <summary>Talks to the application's Java utility class, whose answers arrive as messages to this component's object.</summary>
public sealed class AndroidUtility : Component, ISystemUtility
{
    public const string JavaClassName = "com.tarnwick.vezezori.common.AndroidUtility";
    private const string ClipboardLabel = "QVVezeZori";

    public bool enableDebug = true;

    private readonly Dictionary<string, Action<string>> messageHandlers = [];
    private IJavaObject? javaObject;
    private IJavaObject? mainActivity;
    private Action<string>? getClipboardCallback;

    public static AndroidUtility Instance =>
        SceneSingleton.Find<AndroidUtility>(quiet: true) ?? new SceneObject(nameof(AndroidUtility)).Add<AndroidUtility>();

    public void SetClipboard(string text) => SendToJava("SetClipboard", runOnUiThread: true, ClipboardLabel, text);

    /// <summary>Only the latest callback is answered.</summary>
    public void GetClipboard(Action<string>? callback)
    {
        getClipboardCallback = callback;
        SendToJava("GetClipboard", runOnUiThread: true);
    }

    public string GetChannelID() => javaObject?.Call("GetChannelID") as string ?? "";

    public void SendToJava(string methodName, bool runOnUiThread, params object?[] args)
    {
        // Wrapped in a delegate so that the same call can run here or be handed to the activity's
        // runOnUiThread. Without an activity, a call meant for the UI thread is dropped.
        Action call = () => javaObject?.Call(methodName, args);
        if (runOnUiThread)
        {
            mainActivity?.Call("runOnUiThread", call);
        }
        else
        {
            call();
        }
    }

    public void NotifyCallback(string json) => JavaMessage.Dispatch(json, messageHandlers, enableDebug);

    protected override void OnWake()
    {
        Log.InfoIf(enableDebug, "Created AndroidUtility");
        var bridge = Registry.Find<IJavaBridge>();
        // A thread must be attached to the Java VM before it can look up classes or call methods.
        bridge?.AttachCurrentThread();
        javaObject = bridge?.FindClass(JavaClassName).Call("GetInstance") as IJavaObject;
        mainActivity = bridge?.CurrentActivity;
        messageHandlers["OnGetClipboard"] = OnGetClipboard;
        Owner.KeepAcrossScenes();
    }

    private void OnGetClipboard(string text)
    {
        var callback = getClipboardCallback;
        // Cleared before the callback runs, so that a callback which asks for the clipboard again
        // does not lose its new request.
        getClipboardCallback = null;
        callback?.Invoke(text);
    }
}
