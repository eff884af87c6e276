namespace Velmora.Brenhold;

/// <summary>Prizes laid end to end by weight, so that a number below the total picks one.</summary>
public abstract class WeightedBox<TEntry> where TEntry : GachaboxEntry
{
    public readonly List<TEntry> entryList;
    public readonly int totalWeight;

    protected WeightedBox(List<TEntry> entryList)
    {
        this.entryList = entryList;
        foreach (var entry in entryList)
        {
            entry.TotalWeight = totalWeight += entry.Weight;
        }
    }

    public TEntry? DrawNormalItem(int n) => entryList.Find(entry => entry.TotalWeight > n);
}

/// <summary>A graded box.</summary>
public sealed class Gachabox(List<GachaboxEntry> entryList, GachaboxConfig config) : WeightedBox<GachaboxEntry>(entryList)
{
    public readonly GachaboxConfig config = config;
}

/// <summary>A box paid for with advertisements.</summary>
public sealed class AdsGachabox(List<AdGachaboxEntry> entryList) : WeightedBox<AdGachaboxEntry>(entryList);
