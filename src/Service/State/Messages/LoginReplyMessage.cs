namespace Velmora.Brenhold;

/// <summary>The token with which a session can be resumed.</summary>
public sealed class LoginReplyMessage
{
    public string? loginToken;
}
