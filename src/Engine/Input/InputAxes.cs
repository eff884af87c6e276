namespace Velmora.Engine;

/// <summary>Keys by name: the axes "Horizontal" and "Vertical" on the arrows, and every key as a button such as "Space".</summary>
public static class InputAxes
{
    private static readonly Dictionary<string, (Key Negative, Key Positive)> axes =
        new(Enum.GetValues<Key>().ToDictionary(key => key.ToString(), key => (Key.None, key)))
        {
            ["Horizontal"] = (Key.Left, Key.Right),
            ["Vertical"] = (Key.Down, Key.Up),
        };

    /// <summary>-1, 0 or 1, without smoothing.</summary>
    public static int RawValue(string name) => axes.TryGetValue(name, out var keys)
        ? Pull(keys.Positive) - Pull(keys.Negative)
        : throw new ArgumentException($"There is no input axis or button '{name}'.");

    public static bool IsHeld(string name) => RawValue(name) != 0;

    private static int Pull(Key key) => key != Key.None && Input.IsHeld(key) ? 1 : 0;
}
