namespace Velmora.Brenhold;

/// <summary>Where the <see cref="AnalyticsManager"/> hands its events.</summary>
public interface IAnalyticsProvider
{
    bool EnableDebug { get; set; }

    void SendEvent(object obj);

    void SendStandardEvent(object obj);
}
