namespace Velmora.Brenhold;

/// <summary>The box that was opened and the ids of the entries drawn from it.</summary>
public sealed class GachaReplyMessage
{
    public string rarityGachaBoxID = "";
    public List<string> rewards = [];
}
