/*
 * Holds what a kind of match requires, costs and pays, as plain data keyed to a SessionType.
 */
namespace Velmora.Brenhold;

/// <summary>The stakes of one kind of match.</summary>
public sealed class SessionItem
{
    public SessionType type;
    public string formet = "";
    public string detail = "";
    public int requireLevel;
    public int winEmpirical;
    public int loseEmpirical;
    public string sceneIcon = "";
    public decimal gold;
    public string gachaBoxID = "";
    public float fetchGachaBoxProperity;
    /// <summary>
    /// Null when no pictures are set, unlike playerNum, which starts as an empty Range object.
    /// </summary>
    public GoldIconItem? goldIconItem;
    public float spaceExpenses;
    public bool freeBattle;
    public bool doubleRewardAd;
    public Range playerNum = new();
    public string ruleDetail = "";
}

/// <summary>The pictures of a match's prize.</summary>
public sealed class GoldIconItem
{
    public string before = "";
    public string after = "";
}

/// <summary>The kinds of match.</summary>
public enum SessionType
{
    Train,
    Amateur,
    /// <summary>
    /// Has the value 2, since Train and Amateur take 0 and 1; the number in a name is not its
    /// value.
    /// </summary>
    Battle01,
    Battle02,
    Battle03,
    Battle04,
    Battle05,
    Battle06,
    Battle07,
}
