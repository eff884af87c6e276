namespace Velmora.Engine;

/// <summary>Shows and picks a place from 0 to 1 in something longer than its view.</summary>
public sealed class Scrollbar : TrackControl
{
    /// <summary>The share of the track that the handle covers.</summary>
    [Setting] public float Size { get; set => field = Math.Clamp(value, 0, 1); } = 0.2f;

    [Setting] public float Value { get; set => Change(ref field, value > 0 ? MathF.Min(value, 1) : 0); }

    protected override float Fraction
    {
        get => Value;
        set => Value = value;
    }

    protected override float HandleShare => Size;

    protected override void OnLayout() => Show();
}
