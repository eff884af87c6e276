namespace Velmora.Brenhold;

/// <summary>A mail from the player to the service.</summary>
public sealed class ServiceMailMessage
{
    public string? content;
    public string? contact;
}
