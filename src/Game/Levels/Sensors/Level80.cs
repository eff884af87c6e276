/*
 * Uses the detection only to start the reveal, and leaves the verdict to two commands, one
 * comparing the counter with targetSore and one passing without it.
 */
namespace Velmora.Brenhold;

/// <summary>A shake or a turn reveals things; commit their count.</summary>
public sealed class Level80 : DelayedSensorLevel, ICounterLevel
{
    public int targetSore;
    public RectTransform soreNode = null!;

    public Counter Counter => field ??= new Counter(0, name => NotifyPropertyChanged(name));

    /// <summary>
    /// Only an exact match passes: with a target of 5, both 4 and 6 are judged wrong.
    /// </summary>
    public ICommand commitCommand => field ??= Command(() => Judge(Counter.Value == targetSore, soreNode));

    public IRectTransformCommand finishCommand => field ??= Command(element => Judge(true, element));

    protected override int FinishDelay => 2000;

    /// <summary>
    /// Makes Detected skip Clinch, though the animation, or End without an animController, still
    /// follows after FinishDelay.
    /// </summary>
    protected override bool DetectionWins => false;
}
