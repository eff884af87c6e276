namespace Velmora.Brenhold;

/// <summary>The result of a level, with the counters that it moved.</summary>
public sealed class LevelEndMessage
{
    public LevelStarNumber starNumber;
    public GachaboxType gachaboxGrade;
    public Dictionary<KPIType, int> valueDictionary = [];
}
