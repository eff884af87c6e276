namespace Velmora.Engine;

/// <summary>A track whose value glides from key to key. After its last key it leaves the setting alone.</summary>
internal sealed class BlendTrack<T>(object target, Setting setting, Keyframes<T> keys, Func<T, T, float, T> blend) : Track(target)
    where T : struct
{
    private (Func<T> Get, Action<T> Set)? access;
    private T start;
    private bool settled;

    public override float End => keys.Times[^1];

    private (Func<T> Get, Action<T> Set) Access => access ??= setting.Bind<T>(Target);

    public override void Begin()
    {
        start = Access.Get();
        settled = false;

        // An angle reads as 0 to 360, but something tilted by -10 must not go the long way round.
        if (Target is RectTransform && setting.Name == "rotation" && (start, keys.Values[0]) is (float angle and > 180, float and <= 180))
        {
            start = (T)(object)(angle - 360);
        }
    }

    public override void Rewind() => settled = false;

    public override void Apply(float time)
    {
        if (!settled || time < End)
        {
            settled = time >= End;
            Access.Set(keys.ValueAt(time, start, blend));
        }
    }

    public override Track Copy(Func<object?, object?> remap) => new BlendTrack<T>(remap(Target)!, setting, keys, blend);
}
