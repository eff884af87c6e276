namespace Velmora.Brenhold;

/// <summary>The credentials for resuming a session.</summary>
public sealed class ReconnectArgs
{
    public LoginType loginType;
    public string? loginToken;
    public string? deviceID;
    public string? accountID;
    public string? accountPassword;
}
