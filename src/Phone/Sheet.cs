namespace Velmora.Phone;

/// <summary>An overlay that takes the whole screen. While one is up, the game sees no touches and no keys.</summary>
public abstract class Sheet : Component
{
    protected override void OnWake()
    {
        Device.Current.LiftFingers();
        Count(1);
    }

    // At the end of the frame, so that the game does not see the touch or the key that closed the sheet.
    protected override void OnDestroy() => Count(-1);

    /// <summary>Takes the sheet down and gives its answer, once.</summary>
    protected void Dismiss(Action answer)
    {
        if (!Owner.IsDoomed)
        {
            Owner.Destroy();
            answer();
        }
    }

    private static void Count(int change) => Application.Current.Input.PointersOnly = (Registry.Get<Tally>().Sheets += change) > 0;

    private sealed class Tally
    {
        public int Sheets { get; set; }
    }
}
