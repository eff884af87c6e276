namespace Velmora.Engine;

/// <summary>A track whose value jumps at its keys and is written only then. Without a setting it switches the object itself.</summary>
internal sealed class StepTrack(object target, Setting? setting, Keyframes<object?> keys) : Track(target)
{
    private object? start;
    private int shown;

    public override float End => keys.Times[^1];

    public override void Begin()
    {
        start = setting is null ? ((SceneObject)Target).Active : setting.Get(Target);
        Rewind();
    }

    public override void Rewind() => shown = -1;

    public override void Apply(float time)
    {
        int index = keys.IndexAt(time);
        if (index == shown)
        {
            return;
        }

        // Only a clip that runs backwards gets back to before the first key.
        shown = index;
        object? value = index < 0 ? start : keys.Values[index];
        if (setting is null)
        {
            ((SceneObject)Target).SetActive((bool)value!);
        }
        else
        {
            setting.Set(Target, value);
        }
    }

    public override Track Copy(Func<object?, object?> remap) =>
        new StepTrack(remap(Target)!, setting, keys with { Values = [.. keys.Values.Select(remap)] });
}
