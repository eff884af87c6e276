namespace Velmora.Brenhold;

/// <summary>Set a number with plus and minus.</summary>
public sealed class Level12 : AnswerLevel
{
    public int targetSore;

    public int Sore => Counter.Value;

    public ICommand addCommand => Counter.Add;

    public ICommand reduceCommand => Counter.Reduce;

    public ICommand clearCommand => Counter.Clear;

    private Counter Counter => field ??= new Counter(0, () => NotifyPropertyChanged(nameof(Sore)));

    protected override bool IsRight() => Sore == targetSore;
}
