namespace Velmora.Engine;

/// <summary>A named set of tracks and events. Each animator has clips of its own, tied to the objects around it.</summary>
public sealed class AnimationClip
{
    private readonly Track[] tracks;
    private readonly ClipEvent[] written;
    private ClipEvent[] events;

    internal AnimationClip(string name, float length, bool loops, string? next, Track[] tracks, ClipEvent[] events)
    {
        (Name, Length, Loops, Next) = (name, length, loops && length > 0, next);
        this.tracks = tracks;
        this.events = written = events;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <summary>The clip that follows when this one ends.</summary>
    public string? Next { get; }

    internal ReadOnlySpan<Track> Tracks => tracks;

    /// <summary>In order of time.</summary>
    internal ReadOnlySpan<ClipEvent> Events => events;

    internal void Add(ClipEvent added) => events = [.. events.Union([added]).OrderBy(each => each.Time)];

    internal AnimationClip Copy(Func<object?, object?> remap) => new(
        Name,
        Length,
        Loops,
        Next,
        [.. tracks.Select(track => track.Copy(remap))],
        [.. written.Select(each => each with { Calls = (SceneEvent?)remap(each.Calls) })]);
}

/// <summary>Something that happens at a time of a clip: a method name sent to the animator's object, or wired calls.</summary>
internal sealed record ClipEvent(float Time, string? Message, SceneEvent? Calls = null)
{
    public void Raise(SceneObject owner)
    {
        try
        {
            Calls?.Invoke();
            if (Message is not null)
            {
                owner.SendMessage(Message);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, owner);
        }
    }
}
