/*
 * Shapes each event into a name and texts and passes them to KWServiceProvider. The provider is
 * looked up once, at construction, so one that appears later is not picked up.
 */
namespace Velmora.Brenhold;

/// <summary>Hands events to the Android service provider.</summary>
public sealed class PXAnalyticsProvider : IAnalyticsProvider
{
    private readonly KWServiceProvider? serviceProvider = KWServiceProvider.Instance;

    public bool EnableDebug { get; set; }

    public void SendEvent(object obj)
    {
        Log.InfoIf(EnableDebug, $"SendOstrelEvent. event={JsonExtension.ToJson(obj)}");
        var (name, parameters) = ShapedEvent.Of(obj);
        serviceProvider?.SendEvent(name, parameters);
    }

    public void SendStandardEvent(object obj) { }
}
