/*
 * Builds the services that a login needs, runs the StartLogin task by hand and lets ten frames
 * pass, so that a derived test begins with filled models. xUnit makes a new instance for each
 * test, so no login is shared.
 */
namespace Velmora.Brenhold.Tests;

/// <summary>A new player, logged in to the in-process server, in a scene without screens.</summary>
public abstract class LoggedInFixture : IDisposable
{
    protected LoggedInFixture()
    {
        App.Build("""
            - { name: Server, ServerManager: { serverMode: LocalServer } }
            - { name: Platform, ServiceProviderManager: }
            - { name: Analytics, AnalyticsManager: }
            - name: Services
              EventManager:
              TimeService:
              ToastController:
              EncryptionService: { password: test, passwordSalt: test-salt, ivPassword: test-iv, ivSalt: test-iv-salt }
              StartLogin:
            """);
        App.Find<StartLogin>("Services").StartTask();
        App.Step(10);
    }

    protected static LocalServerService Server => LocalServerService.Instance;

    /// <summary>
    /// The initialiser runs before the constructor's body, which already builds its scene in this
    /// app.
    /// </summary>
    protected TestApp App { get; } = new();

    public void Dispose() => App.Dispose();
}
