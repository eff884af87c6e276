namespace Velmora.Brenhold;

/// <summary>Enter a number of up to six digits on a keypad.</summary>
public sealed class Level19 : AnswerLevel
{
    private const int LargestWithRoom = 99_999;

    public int targetSore;

    public int Sore { get; private set => SetProperty(ref field, value); }

    public ICommand clearCommand => field ??= Command(() => Sore = 0);

    public IRectTransformCommand calRectTransformCommand => field ??= Command(key =>
    {
        if (Sore <= LargestWithRoom && NumberOf(key) is { } digit)
        {
            Sore = (Sore * 10) + digit;
        }
    });

    protected override bool IsRight() => Sore == targetSore;
}
