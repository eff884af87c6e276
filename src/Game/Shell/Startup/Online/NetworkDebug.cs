/*
 * Fills a debug panel with labels, a toggle and buttons for the two controllers. The states are
 * passed as lambdas, so that they can be read anew after the build, and Login and Logout check the
 * session's state themselves.
 */
namespace Velmora.Brenhold;

/// <summary>A debug window that shows and drives the connection and the session.</summary>
public sealed class NetworkDebug : DebugWindow
{
    protected override string Title => "Network Debug";

    protected override void Build()
    {
        // Without a connection that carries a session, the window stays empty.
        if (ConnectionController.Instance is not { Session: { } session } connection)
        {
            return;
        }

        AddLabel(() => $"Network State: {connection.CurrentState}");
        AddLabel(() => $"Session State: {session.CurrentState}");
        AddToggle("LocalServerService Mode", () => connection.DisableNetwork, on => connection.DisableNetwork = on);
        AddButtons(("Connect", () => connection.Connect()), ("Disconnect", connection.Disconnect), ("Reconnect", connection.Reconnect));
        AddButtons(("Login", session.Login), ("Logout", session.Logout));
    }
}
