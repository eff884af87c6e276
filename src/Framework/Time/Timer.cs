namespace Velmora;

/// <summary>Counts frame time towards a duration. It changes in place, so keep it in a field that is not read-only.</summary>
public struct Timer(float duration, bool ignoreScale)
{
    public float Elapsed { get; set; }

    public float Duration { get; set; } = duration;

    public readonly float RemainTime => Duration - Elapsed;

    /// <summary>From 0 to 1; a timer without a duration is at its end.</summary>
    public readonly float NormalizedTime => Duration == 0 ? 1 : Math.Clamp(Elapsed / Duration, 0, 1);

    public readonly bool IsEnd => Exceed(Duration);

    /// <summary>Adds this frame's time: real time if the timer ignores the time scale, else game time.</summary>
    public void Update() => Update(ignoreScale ? Time.RealDelta : Time.Delta);

    public void Update(float deltaTime) => Elapsed += deltaTime;

    public void IncreaseTimer(float time) => Update(time);

    public void Reset() => Elapsed = 0;

    public readonly bool Exceed(float time) => Elapsed >= time;

    public readonly bool NormalizedExceed(float t) => NormalizedTime > t;
}
