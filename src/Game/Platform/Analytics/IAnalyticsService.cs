namespace Velmora.Brenhold;

/// <summary>The hosted analytics service, as the phone registers it.</summary>
public interface IAnalyticsService
{
    /// <summary>Answers later, on the main thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> completed);

    void SetCollectionEnabled(bool enabled);

    void SetUserId(string userId);

    void SetSignUpMethod(string method);

    void SetMinimumSessionDuration(TimeSpan duration);

    void SetSessionTimeout(TimeSpan timeout);

    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
}

/// <summary>Whether the analytics service can run on this phone.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableOther = 7,
}
