namespace Velmora.Brenhold;

/// <summary>Only logs events; for a phone without an analytics service.</summary>
public sealed class DummyAnalytisProvider : IAnalyticsProvider
{
    public bool EnableDebug { get; set; }

    public void SendEvent(object obj)
    {
        Log.InfoIf(EnableDebug, $"dummy SendOstrelEvent. event={JsonExtension.ToJson(obj)}");
    }

    public void SendStandardEvent(object obj) { }
}
