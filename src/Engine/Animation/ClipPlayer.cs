namespace Velmora.Engine;

/// <summary>An animator's playhead: moves through one clip at a time, posing its tracks and raising its events.</summary>
internal sealed class ClipPlayer(Animator animator)
{
    // Keeps clips without length that follow each other in a ring from hanging the frame.
    private const int MostLapsAtOnce = 64;

    private float time;
    private int laps;
    private bool begun;
    private bool atFirstFrame;

    // Anything that a track or an event sets off may start another clip; this tells the interrupted one to stop.
    private int plays;

    public event Action<string>? Completed;

    public AnimationClip? Clip { get; private set; }

    public float NormalizedTime => Clip is null ? 0 : Clip.Length > 0 ? laps + (time / Clip.Length) : 1;

    public bool IsFinished { get; private set; }

    public void Start(AnimationClip clip, bool backwards)
    {
        if (begun && !IsFinished)
        {
            Withdraw();
        }

        (Clip, time, laps) = (clip, backwards ? clip.Length : 0, 0);
        (begun, atFirstFrame, IsFinished) = (false, true, false);
        plays++;
    }

    public void Pose()
    {
        int play = plays;
        var tracks = Clip!.Tracks;
        if (!begun)
        {
            begun = true;
            foreach (var track in tracks)
            {
                track.Begin();
            }
        }

        Withdraw();
        for (int i = 0; i < tracks.Length && play == plays; i++)
        {
            if (!tracks[i].HasLostTarget)
            {
                tracks[i].Apply(time);
            }
        }
    }

    public void Advance(float seconds, bool backwards)
    {
        for (int lap = 0; lap < MostLapsAtOnce && Clip is { } clip; lap++)
        {
            float end = backwards ? 0 : clip.Length;
            if (!atFirstFrame && (seconds == 0 || (IsFinished && time == end)))
            {
                return;
            }

            int play = plays;
            float room = MathF.Abs(end - time);
            float to = seconds >= room ? end : Math.Clamp(time + (backwards ? -seconds : seconds), 0, clip.Length);
            MoveTo(to, finishes: to == end && !clip.Loops);
            if (play != plays || to != end || !GoOn(clip, backwards))
            {
                return;
            }

            seconds = MathF.Max(0, seconds - room);
        }
    }

    private void MoveTo(float to, bool finishes)
    {
        var (from, includeFrom, play) = (time, atFirstFrame, plays);
        (time, atFirstFrame, IsFinished) = (to, false, finishes);
        Pose();
        var events = Clip!.Events;
        for (int i = 0; i < events.Length && play == plays; i++)
        {
            var due = events[to < from ? events.Length - 1 - i : i];
            if (due.Time >= MathF.Min(from, to) && due.Time <= MathF.Max(from, to) && (includeFrom || due.Time != from))
            {
                due.Raise(animator.Owner);
            }
        }
    }

    /// <summary>At an end of the clip: wraps around or starts the next one. False when there is nothing more to play now.</summary>
    private bool GoOn(AnimationClip clip, bool backwards)
    {
        if (clip.Loops)
        {
            (time, atFirstFrame) = (backwards ? clip.Length : 0, true);
            laps += backwards ? -1 : 1;
            foreach (var track in clip.Tracks)
            {
                track.Rewind();
            }

            return true;
        }

        if (backwards)
        {
            return false;
        }

        int play = plays;
        Log.Raise(Completed, clip.Name, animator.Owner);
        if (play != plays || animator.FindClip(clip.Next) is not { } next)
        {
            return false;
        }

        Start(next, backwards: false);
        return true;
    }

    private void Withdraw()
    {
        foreach (var track in Clip!.Tracks)
        {
            track.Withdraw();
        }
    }
}
