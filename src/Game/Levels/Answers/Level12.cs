namespace Velmora.Brenhold;

/// <summary>Set a number with plus and minus.</summary>
public sealed class Level12 : AnswerLevel, ICounterLevel
{
    public int targetSore;

    public Counter Counter => field ??= new Counter(0, name => NotifyPropertyChanged(name));

    protected override bool IsRight() => Counter.Value == targetSore;
}
