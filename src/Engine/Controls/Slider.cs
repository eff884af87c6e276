namespace Velmora.Engine;

/// <summary>Picks a number between two limits. Set the limits before the value.</summary>
public sealed class Slider : TrackControl
{
    /// <summary>Stretched over its parent from the track's start to the handle.</summary>
    [Setting] public RectTransform? Fill { get; set; }

    [Setting] public float MinValue { get; set => SetLimit(ref field, value); }

    [Setting] public float MaxValue { get; set => SetLimit(ref field, value); } = 1;

    [Setting] public float Value { get; set => Change(ref field, float.MaxNumber(MinValue, MathF.Min(value, MaxValue))); }

    protected override float Fraction
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    protected override void Show()
    {
        base.Show();
        Span(Fill, 0, Fraction);
    }

    private void SetLimit(ref float limit, float value)
    {
        float wanted = Value;
        limit = value;
        Value = wanted;
    }
}
