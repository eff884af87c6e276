namespace Velmora.Brenhold;

/// <summary>Take in a clue, then type the exact answer. A wrong one leads back to the clue.</summary>
public sealed class Level110 : AnswerLevel
{
    public string targetSore = "";

    public string Sore { get; set => SetProperty(ref field, value); } = "";

    /// <summary>Whether the answer's field is shown instead of the clue.</summary>
    public bool IsShowAfter { get; private set => SetProperty(ref field, value); }

    public ICommand nextCommand => field ??= Command(() =>
    {
        IsShowAfter = true;
        StopAudio();
    });

    protected override bool IsRight() => Sore == targetSore;

    protected override void Committed(bool right)
    {
        if (!right)
        {
            IsShowAfter = false;
            Sore = "";
            StopAudio();
            PlayAudio();
        }
    }
}
