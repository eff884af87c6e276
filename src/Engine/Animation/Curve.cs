namespace Velmora.Engine;

/// <summary>A number that varies with time, written <c>{ 0: 1, 0.5: 1.4, 1: 0 }</c>, or as the name of an ease from 0 to 1.</summary>
public sealed class Curve : IContentValue<Curve>
{
    private readonly Keyframes<float> keys;

    private Curve(Keyframes<float> keys) => this.keys = keys;

    /// <summary>From 0 at time 0 to 1 at time 1.</summary>
    public static Curve Linear { get; } = Between(0, 1);

    /// <summary>From one value at time 0 to another at time 1.</summary>
    public static Curve Between(float from, float to, Ease ease = Ease.Linear) => new(new([0, 1], [from, to], ease));

    static Curve IContentValue<Curve>.Read(ContentNode node, ValueReader reader) => node.Scalar is [var first, ..] && char.IsLetter(first)
        ? Between(0, 1, reader.Read<Ease>(node))
        : new(Keyframes<float>.Read(node, reader, Ease.Linear, reader.Read<float>));

    /// <summary>The value at a time; outside the keys, that of the nearest one.</summary>
    public float Evaluate(float time) => keys.ValueAt(MathF.Max(time, keys.Times[0]), keys.Values[0], float.Lerp);
}
