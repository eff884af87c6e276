namespace Velmora;

/// <summary>A wait for a routine to yield, which ends a span of real time after it was made.</summary>
public readonly struct WaitForRealSeconds(float seconds)
{
    private readonly double end = Time.Real + seconds;

    public static implicit operator Wait(WaitForRealSeconds wait) => Wait.RealSeconds(wait.end - Time.Real);
}
