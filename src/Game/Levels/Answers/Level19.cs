namespace Velmora.Brenhold;

/// <summary>Enter a number of up to six digits on a keypad.</summary>
public sealed class Level19 : AnswerLevel
{
    private const int LargestWithRoom = 99_999;

    public int targetSore;

    public int Sore { get; private set => SetProperty(ref field, value); }

    /// <summary>Fired by a digit that finds the entry full, so that the display can say so.</summary>
    public AnimatorTrigger Full { get; } = new();

    public ICommand clearCommand => field ??= Command(() => Sore = 0);

    /// <summary>Takes back the last digit.</summary>
    public ICommand eraseCommand => field ??= Command(() => Sore /= 10);

    public IRectTransformCommand calRectTransformCommand => field ??= Command(key =>
    {
        if (NumberOf(key) is not { } digit)
        {
            return;
        }

        if (Sore <= LargestWithRoom)
        {
            Sore = (Sore * 10) + digit;
        }
        else
        {
            Full.SetTrigger();
        }
    });

    protected override bool IsRight() => Sore == targetSore;

    // A code that did not open it is not left standing, so the next try starts afresh.
    protected override void Committed(bool right)
    {
        if (!right)
        {
            Sore = 0;
        }
    }
}
