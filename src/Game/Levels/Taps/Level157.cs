/*
 * Writing RightSliderValue copies the value into SliderValue and ends the level once it is within
 * Tolerance of 1. Until then, OnUpdate writes 0 back whenever no press is held.
 */
namespace Velmora.Brenhold;

/// <summary>Push a slider to its end; it snaps back when it is let go.</summary>
public sealed class Level157 : Level01
{
    private const float Tolerance = 0.000001f;

    public RectTransform rightNode = null!;

    public float SliderValue { get; set => SetProperty(ref field, value); }

    public float RightSliderValue
    {
        get;
        set
        {
            SetProperty(ref field, value);
            SliderValue = value;
            // A value of 0.99999 is still 0.00001 short, so it does not finish.
            if (MathF.Abs(value - 1) < Tolerance)
            {
                Finish();
            }
        }
    }

    public IRectTransformCommand releaseCommand => field ??= Command(_ => SliderValue = 0);

    public IRectTransformCommand clickCommand { get; } = Command(_ => { });

    public void Finish()
    {
        // Once this is true, OnUpdate no longer pulls the slider back.
        IsFinish = true;
        RightMove(rightNode);
    }

    protected override void OnUpdate()
    {
        if (!IsFinish && !InputHelper.IsPress)
        {
            RightSliderValue = 0;
        }
    }
}
