namespace Velmora.Brenhold;

/// <summary>The experience that a player level takes.</summary>
public sealed class PlayerLevelItem
{
    public int level;
    public string detail = "";

    /// <summary>Negative at the top level, where no experience is gathered.</summary>
    public int needEmpirical;
}

/// <summary>The root of "Common/PlayerLevelItems".</summary>
public sealed class PlayerLevelItemContainer : TableContainer
{
    public List<PlayerLevelItem> levelItems = [];
}
