namespace Velmora;

// Random picks.
public static partial class Utils
{
    public static T? RandomOne<T>(IReadOnlyList<T> list) => list.Count switch
    {
        0 => default,
        1 => list[0],
        _ => list[Dice.Range(0, list.Count)],
    };

    /// <summary>Distinct elements in the order drawn; the list itself when it is too short.</summary>
    public static List<T> RandomList<T>(List<T> list, int returnCount)
    {
        if (list.Count < returnCount)
        {
            return list;
        }

        var drawn = new HashSet<int>();
        var picks = new List<T>();
        while (picks.Count < returnCount)
        {
            int index = Dice.Range(0, list.Count);
            if (drawn.Add(index))
            {
                picks.Add(list[index]);
            }
        }

        return picks;
    }

    public static float Random01() => Dice.Value;

    public static float RangeWithVet2(Vector2 v) => Dice.Range(v.X, v.Y);

    /// <summary>A step of up to one unit to the left or right.</summary>
    public static Vector2 RangeVecture2() => new(Dice.Range(-1f, 1f), 0);
}
