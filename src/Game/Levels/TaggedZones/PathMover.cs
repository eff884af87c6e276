namespace Velmora.Brenhold;

/// <summary>Carries its object round a closed path for ever, starting where it stands.</summary>
public sealed class PathMover : Component
{
    /// <summary>In the parent's local space.</summary>
    public Vector2[] points = [];

    public float secondsPerLap = 4;

    private Tween? laps;

    public void Pause() => laps?.Pause();

    public void Play() => laps?.Play();

    public void Kill() => laps?.Kill();

    protected override void OnStart() =>
        laps = Transform.MoveAlong(points, secondsPerLap, closed: true).SetEase(Ease.Linear).SetLoops(Tween.Forever);
}
