namespace Velmora.Brenhold;

/// <summary>The credentials for creating an account or logging in.</summary>
public sealed class AccountArgs
{
    public LoginType loginType;
    public string? deviceID;
    public string? accountID;
    public string? accountPassword;
}

/// <summary>What identifies the player.</summary>
public enum LoginType
{
    DeviceID,
    GameAccount,
}
