namespace Velmora.Brenhold;

/// <summary>Analytics record of how many seconds a level took.</summary>
public struct LevelTime
{
    [Wire(0)] public int level;
    [Wire(1)] public double time;
}

/// <summary>Analytics record of a failed level.</summary>
public struct LevelFailed
{
    [Wire(0)] public int levelID;
}

/// <summary>Analytics record of the stars that the player gave the game.</summary>
public struct GameRate
{
    [Wire(0)] public int star;
}

/// <summary>Analytics record of a requested advertisement; it carries the name of the <see cref="AdCategory"/>.</summary>
public struct PlayAdType
{
    [Wire(0)] public string type;
}

/// <summary>Analytics record of a product chosen in the shop.</summary>
public struct IAPProductId
{
    [Wire(0)] public string product;
}
