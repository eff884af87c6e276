namespace Velmora.Brenhold;

/// <summary>Something that the remote server announces by itself.</summary>
public sealed class SystemEventMessage
{
    public SystemEventType type;
    public string? args;
}

/// <summary>What the remote server can announce.</summary>
public enum SystemEventType
{
    ForceLogout,
}
