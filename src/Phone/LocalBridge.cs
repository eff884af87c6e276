/*
 * Answers the game's calls to Java within the process: FindClass accepts a single class name, and
 * Call picks the method by its name and the shape of its arguments. Tasks and callbacks are posted
 * to the Application rather than run inside the call.
 */
using Velmora.Brenhold;

namespace Velmora.Phone;

/// <summary>The Java side, made locally. One object plays the activity, the utility class and its instance.</summary>
internal sealed class LocalBridge : IJavaBridge, IJavaObject
{
    private const string Channel = "Desktop";

    public IJavaObject CurrentActivity => this;

    public void AttachCurrentThread() { }

    public IJavaObject FindClass(string name) =>
        name == AndroidUtility.JavaClassName ? this : throw new ArgumentException($"There is no class {name}.", nameof(name));

    public object? Call(string method, params object?[] args)
    {
        switch (method, args)
        {
            case ("GetInstance", []):
                return this;
            case ("GetChannelID", []):
                return Channel;
            case ("runOnUiThread", [Action task]):
                Application.Current.Post(task);
                return null;
            case ("SetClipboard", [string, string text]):
                Device.Current.Clipboard = text;
                return null;
            case ("GetClipboard", []):
                // The clipboard is read now but delivered through NotifyCallback from the posted
                // action; the call itself returns null.
                string answer = JsonExtension.ToJson(new JavaMessage { method = "OnGetClipboard", args = Device.Current.Clipboard });
                Application.Current.Post(() => AndroidUtility.Instance.NotifyCallback(answer));
                return null;
            default:
                // Also reached by a known name with other arguments, such as SetClipboard with a
                // null text, which a string pattern does not match.
                throw new ArgumentException($"There is no method {method} that takes these arguments.", nameof(method));
        }
    }
}
