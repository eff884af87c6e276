namespace Velmora.Brenhold;

/// <summary>The prize of a graded box.</summary>
public sealed class GachaboxReplyMessage
{
    public GachaboxType Type;
    public ItemType ItemType;
    public string ItemID = "";
    public int Amount;
}

/// <summary>The wait until a graded box is free again.</summary>
public sealed class FreeGachaboxCountdownMessage
{
    public GachaboxType FreeType;
    public bool HasCountdown;
    public TimeSpan Countdown;
}
