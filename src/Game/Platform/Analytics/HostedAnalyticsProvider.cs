/*
 * Passes game events to an IAnalyticsService, behind a gate that the constructor's dependency
 * check opens. The answer is kept in dependencyStatus, and only Available lets SendEvent go on to
 * shape an event and log it. A good answer also switches collection on and sets the session
 * limits. The user id is refreshed at that moment and again before each event that passes the
 * gate.
 */
namespace Velmora.Brenhold;

/// <summary>Sends events to the hosted service. Those that come before the service is known to work are dropped.</summary>
public sealed class HostedAnalyticsProvider : IAnalyticsProvider
{
    private readonly IAnalyticsService service;
    /// <summary>
    /// Starts as a failure, so that SendEvent drops events until the check has answered.
    /// </summary>
    private DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    private string? userId;

    public HostedAnalyticsProvider(IAnalyticsService service)
    {
        this.service = service;
        service.CheckAndFixDependencies(OnDependenciesChecked);
    }

    public bool EnableDebug { get; set; }

    public void SendEvent(object obj)
    {
        if (dependencyStatus != DependencyStatus.Available)
        {
            Log.Error($"One or more analytics dependencies are not present,Current dependency status:{dependencyStatus}");
            return;
        }

        Log.InfoIf(EnableDebug, $"analytics SendOstrelEvent. event={JsonExtension.ToJson(obj)}");
        IdentifyPlayer();
        var (name, parameters) = ShapedEvent.Of(obj);
        service.LogEvent(name, parameters);
    }

    public void SendStandardEvent(object obj) { }

    private void OnDependenciesChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }

        Log.Info("Enabling data collection.");
        service.SetCollectionEnabled(true);
        Log.Info("Set user properties.");
        service.SetSignUpMethod("Store");
        IdentifyPlayer();
        service.SetMinimumSessionDuration(TimeSpan.FromSeconds(10));
        service.SetSessionTimeout(TimeSpan.FromMinutes(30));
    }

    /// <summary>The name arrives only after the login, so it is looked for again before each event.</summary>
    private void IdentifyPlayer()
    {
        // A missing or empty name is skipped, and so is the one sent last: once "Ann" is sent,
        // later events make no SetUserId call until the name changes.
        if (PlayerCharacter.Instance.PlayerMsg.Username is { Length: > 0 } name && name != userId)
        {
            service.SetUserId(userId = name);
        }
    }
}
