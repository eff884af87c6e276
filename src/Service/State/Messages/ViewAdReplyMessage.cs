namespace Velmora.Brenhold;

/// <summary>What watching an advertisement granted.</summary>
public sealed class ViewAdReplyMessage
{
    public AdCategory Category;
    public List<Reward> EntryList = [];
}
