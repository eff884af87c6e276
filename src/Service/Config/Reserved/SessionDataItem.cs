/*
 * Holds plain settings for a match, without logic of its own. Single ranges start as 0 to 0, for
 * which Amount() returns 1, and the lists start empty, so neither is null unless set so.
 */
namespace Velmora.Brenhold;

/// <summary>A match's setting and how well its opponent plays.</summary>
public sealed class SessionDataItem
{
    public SessionType type;
    public int weight;
    public string formet = "";
    public string detail = "";
    public string scene = "";
    public float distance;
    public float moveSpeed;
    public List<Range> wind = [];
    public float winProbability;
    public float loseProbability;
    public float noCheatProbability;
    public Range winScoreRange = new();
    public Range loseScoreRange = new();
    public Range noCheatScoreRange = new();
    public Range extraGameScoreRange = new();
    public List<Range> scoreRanges = [];
    public List<Range> AISightTime = [];
    public Range AIExtraGameTime = new();
}
