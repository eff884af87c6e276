/*
 * Keypad digits gather in one list, which four text properties show by place; a commit compares
 * them with the clock at that moment, and a wrong answer empties the list.
 */
namespace Velmora.Brenhold;

/// <summary>Enter the local time of day, as four digits, on a keypad.</summary>
public sealed class Level28 : AnswerLevel
{
    /// <summary>
    /// The order must match the DigitAt indexes, since a new digit's position picks the property to
    /// notify.
    /// </summary>
    private static readonly string[] places = [nameof(HourShi), nameof(HourGe), nameof(MinuteShi), nameof(MinuteGe)];

    private readonly List<int> digits = [];

    public string HourShi => DigitAt(0);

    public string HourGe => DigitAt(1);

    public string MinuteShi => DigitAt(2);

    public string MinuteGe => DigitAt(3);

    public ICommand clearCommand => field ??= Command(Clear);

    public IRectTransformCommand calRectTransformCommand => field ??= Command(key =>
    {
        if (digits.Count < places.Length && NumberOf(key) is { } digit)
        {
            digits.Add(digit);
            NotifyPropertyChanged(places[digits.Count - 1]);
        }
    });

    protected override bool IsRight()
    {
        var now = TimeUtility.Now();
        // Fewer than four digits never match; 0, 9, 0, 5 is right throughout 09:05, on a 24-hour
        // clock.
        return digits is [var a, var b, var c, var d] && now.Hour == (a * 10) + b && now.Minute == (c * 10) + d;
    }

    protected override void Committed(bool right)
    {
        if (right)
        {
            StopAudio();
        }
        else
        {
            Clear();
        }
    }

    private string DigitAt(int place) => place < digits.Count ? $"{digits[place]}" : "";

    private void Clear()
    {
        // Emptied before notifying, so that listeners read blank places.
        digits.Clear();
        foreach (string place in places.Reverse())
        {
            NotifyPropertyChanged(place);
        }
    }
}
