namespace Velmora.Engine;

/// <summary>Tweens and pauses on one timeline. Without a target of its own it follows those of its tweens.</summary>
public sealed class Sequence() : Tween(Ease.Linear)
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private readonly List<SceneObject> targets = [];
    private float lastStart;

    internal override bool HasLostTarget => Target is null ? targets.Exists(static target => target.IsDoomed) : base.HasLostTarget;

    internal override bool IsHidden =>
        Target is null && targets.Count > 0 ? !targets.Exists(static target => target.ActiveInHierarchy) : base.IsHidden;

    /// <summary>Plays a tween after everything so far. Set its loops first.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }

        tween.IsNested = true;
        parts.Add((lastStart, tween));
        targets.AddRange(tween.Target is { } target ? [target] : (tween as Sequence)?.targets ?? []);
        Duration = MathF.Max(Duration, lastStart + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += MathF.Max(0, seconds);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        parts.ForEach(static part => part.Tween.Rewind());
    }

    private protected override void Show(float progress)
    {
        // At the end, rounding must not leave a part just short of its own.
        float time = progress >= 1 ? float.PositiveInfinity : progress * Duration;
        for (int i = 0; i < parts.Count && !IsKilled; i++)
        {
            if (!parts[i].Tween.HasLostTarget)
            {
                parts[i].Tween.Seek(time - parts[i].Start);
            }
        }
    }
}
