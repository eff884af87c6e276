namespace Velmora.Brenhold;

/// <summary>Gives a level of any family the names that a counter's controls bind to.</summary>
public interface ICounterLevel
{
    Counter Counter { get; }

    int Sore => Counter.Value;

    ICommand addCommand => Counter.Add;

    ICommand reduceCommand => Counter.Reduce;

    ICommand clearCommand => Counter.Clear;
}
