using System.Globalization;

namespace Velmora.Brenhold;

/// <summary>The game's way to the clipboard, its distribution channel and its version code.</summary>
public sealed class SystemUtility
{
    public bool enableDebug;

    private readonly ISystemUtility systemUtility = AndroidUtility.Instance;

    private SystemUtility()
    {
    }

    public static SystemUtility Instance => Registry.Get<SystemUtility>();

    public void SetClipboard(string text)
    {
        Log.InfoIf(enableDebug, $"SetClipboard, text={text}");
        systemUtility.SetClipboard(text);
    }

    public void GetClipboard(Action<string>? callback)
    {
        Log.InfoIf(enableDebug, $"GetClipboard, callback={callback}");
        systemUtility.GetClipboard(callback);
    }

    public string GetChannelID()
    {
        string id = systemUtility.GetChannelID();
        Log.InfoIf(enableDebug, $"GetChannelID: {id}");
        return id;
    }

    /// <summary>10203 for version 1.2.3; 0 for a version that does not have three parts.</summary>
    public int GetVersionCode() => Application.Current.Config.Version.Split('.') is [_, _, _] parts
        ? parts.Aggregate(0, (code, part) => (code * 100) + int.Parse(part, CultureInfo.InvariantCulture))
        : 0;
}
