/*
 * Clearing the zones only sets IsDragFinish here, replacing the win that Level63 gives; the win
 * comes from committing a count equal to targetSore.
 */
namespace Velmora.Brenhold;

/// <summary>Move the covers away, then commit a count.</summary>
public sealed class Level186 : Level63, ICounterLevel
{
    public int defaultSore;
    public int targetSore;
    public RectTransform errorNode = null!;

    public bool IsDragFinish { get; private set => SetProperty(ref field, value); }

    /// <summary>
    /// Built on first read, so defaultSore must be set before then.
    /// </summary>
    public Counter Counter => field ??= new Counter(defaultSore, name => NotifyPropertyChanged(name));

    public ICommand commitCommand => field ??= Command(() =>
    {
        if (Counter.Value == targetSore)
        {
            RightMove(rightNode);
        }
        else
        {
            ShowWrong(errorNode);
        }
    });

    protected override void Cleared() => IsDragFinish = true;
}
