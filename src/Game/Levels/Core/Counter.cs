/*
 * Each command works out a value and hands it to Set, which alone changes Value after construction
 * and tells the owner through the callback.
 */
namespace Velmora.Brenhold;

/// <summary>A number from 0 to 99 that the player sets with a plus and a minus key.</summary>
public sealed class Counter
{
    private const int Highest = 99;

    private readonly Action<string> notify;

    public Counter(int start, Action<string> notify)
    {
        (Value, this.notify) = (start, notify);
        Add = new RelayCommand(() => Set(Math.Min(Highest, Value + 1)));
        Reduce = new RelayCommand(() => Set(Math.Max(0, Value - 1)));
        Clear = new RelayCommand(() => Set(start));
    }

    public int Value { get; private set; }

    public ICommand Add { get; }

    public ICommand Reduce { get; }

    public ICommand Clear { get; }

    private void Set(int value)
    {
        // At 99, plus gives Min(99, 100) = 99, which equals Value, so nothing is stored or
        // notified.
        if (value != Value)
        {
            Value = value;
            notify(nameof(ICounterLevel.Sore));
        }
    }
}
