namespace Velmora.Brenhold;

/// <summary>Move the covers away, then commit a count.</summary>
public sealed class Level186 : Level63
{
    public int defaultSore;
    public int targetSore;
    public RectTransform errorNode = null!;

    public bool IsDragFinish { get; private set => SetProperty(ref field, value); }

    public int Sore => Counter.Value;

    public ICommand addCommand => Counter.Add;

    public ICommand reduceCommand => Counter.Reduce;

    public ICommand clearCommand => Counter.Clear;

    public ICommand commitCommand => field ??= Command(() =>
    {
        if (Sore == targetSore)
        {
            RightMove(rightNode);
        }
        else
        {
            ShowWrong(errorNode);
        }
    });

    private Counter Counter => field ??= new Counter(defaultSore, () => NotifyPropertyChanged(nameof(Sore)));

    protected override void Cleared() => IsDragFinish = true;
}
