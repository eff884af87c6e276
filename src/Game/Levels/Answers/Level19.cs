namespace Velmora.Brenhold;

/// <summary>Enter a number of up to six digits on a keypad.</summary>
public sealed class Level19 : AnswerLevel
{
    private const int LargestWithRoom = 99_999;

    public int targetSore;

    public int Sore
    {
        get;
        private set
        {
            if (SetProperty(ref field, value))
            {
                NotifyPropertyChanged(nameof(Shown));
                Rejected = false;
            }
        }
    }

    /// <summary>The entry as the display shows it: nothing until a digit counts, so that the 0 is not taken for one.</summary>
    public string Shown => Sore == 0 ? "" : $"{Sore}";

    /// <summary>The code on display was tried and did not open it; it stays until the entry changes or is cleared.</summary>
    public bool Rejected { get; private set => SetProperty(ref field, value); }

    /// <summary>Fired by a digit that finds the entry full, so that the display can say so.</summary>
    public AnimatorTrigger Full { get; } = new();

    public ICommand clearCommand => field ??= Command(() =>
    {
        Sore = 0;
        Rejected = false;
    });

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

    protected override void Committed(bool right) => Rejected = !right;
}
