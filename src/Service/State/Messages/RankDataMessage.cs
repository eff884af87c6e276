namespace Velmora.Brenhold;

/// <summary>A fresh rank list and the player's own line.</summary>
public sealed class RankDataMessage
{
    public RankItemData? localPlayerItem;
    public Dictionary<int, RankItemData> rankDic = [];
}
