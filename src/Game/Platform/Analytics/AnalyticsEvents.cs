namespace Velmora.Brenhold;

/// <summary>Analytics record of how many seconds a level took.</summary>
public struct LevelTime
{
    public int level;
    public double time;
}

/// <summary>Analytics record of a failed level.</summary>
public struct LevelFailed
{
    public int levelID;
}

/// <summary>Analytics record of the stars that the player gave the game.</summary>
public struct GameRate
{
    public int star;
}

/// <summary>Analytics record of a requested advertisement; it carries the name of the <see cref="AdCategory"/>.</summary>
public struct PlayAdType
{
    public string type;
}

/// <summary>Analytics record of a product chosen in the shop.</summary>
public struct IAPProductId
{
    public string product;
}
