namespace Velmora.Brenhold;

/// <summary>What the client reports about itself after logging in.</summary>
public sealed class PlatformInfo
{
    public DevicePlatform devicePlatform;
    public string? trackingID;
    public string? channelID;
    public string? clientVersionCode;
}

/// <summary>The kinds of phone.</summary>
public enum DevicePlatform
{
    Android,
    iOS,
}
