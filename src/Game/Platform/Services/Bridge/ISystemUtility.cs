namespace Velmora.Brenhold;

/// <summary>A few services of the device.</summary>
public interface ISystemUtility
{
    void SetClipboard(string text);

    void GetClipboard(Action<string>? callback);

    string GetChannelID();
}

/// <summary>A device without a clipboard, for trials.</summary>
public sealed class DummyUtility : ISystemUtility
{
    public void SetClipboard(string text) { }

    public void GetClipboard(Action<string>? callback) => callback?.Invoke("");

    public string GetChannelID() => "Test";
}
