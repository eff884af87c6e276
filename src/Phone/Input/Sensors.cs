/*
 * Collects keys between frames and turns them, in Update, into the acceleration and orientation of
 * the InputQueue. DeskInput reports the keys and calls Update, which has to run once a frame
 * because it also empties the taps.
 */
namespace Velmora.Phone;

/// <summary>The accelerometer and the orientation, worked by held keys. Even the shortest tap shows for a frame.</summary>
internal sealed class Sensors(InputQueue queue)
{
    private const Key ShakeKey = Key.S;
    private const float ShakeStrength = 0.5f;

    private readonly Vector3 atRest = queue.Acceleration;
    private readonly List<Key> held = [];
    private readonly List<Key> tapped = [];

    public bool IsShaking { get; private set; }

    public DeviceOrientation Orientation => queue.Orientation;

    public void KeyDown(Key key)
    {
        // DeskInput leaves out key repeats, which matters because KeyUp removes just one entry.
        held.Add(key);
        tapped.Add(key);
    }

    public void KeyUp(Key key) => held.Remove(key);

    public void Update()
    {
        IsShaking = held.Contains(ShakeKey) || tapped.Contains(ShakeKey);
        // While shaking, Y changes sign from one update to the next: 0.5, -0.5, 0.5.
        queue.Acceleration = IsShaking ? atRest with { Y = queue.Acceleration.Y > 0 ? -ShakeStrength : ShakeStrength } : atRest;
        // A tap wins over a held key, and within a list the last turn key wins: with Left held and
        // then Right, releasing Right brings LandscapeLeft back.
        queue.Orientation = NewestTurn(tapped) ?? NewestTurn(held) ?? DeviceOrientation.Portrait;
        tapped.Clear();
    }

    private static DeviceOrientation? NewestTurn(List<Key> keys)
    {
        DeviceOrientation? turn = null;
        foreach (var key in keys)
        {
            turn = key switch
            {
                Key.Left => DeviceOrientation.LandscapeLeft,
                Key.Right => DeviceOrientation.LandscapeRight,
                Key.Down => DeviceOrientation.PortraitUpsideDown,
                Key.PageUp => DeviceOrientation.FaceUp,
                Key.PageDown => DeviceOrientation.FaceDown,
                _ => turn,
            };
        }

        return turn;
    }
}
