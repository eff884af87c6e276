namespace Velmora.Brenhold;

/// <summary>Arm a flag first; only then does the action's animation end in a win.</summary>
public sealed class Level133 : CommandLevel
{
    /// <summary>The action's sound.</summary>
    public string toulanName = "";

    public RectTransform rightNode = null!;
    public RectTransform? errorNode;

    public AnimatorTrigger ValidAfterAnim { get; } = new();

    public AnimatorTrigger ValidBeforeAnim { get; } = new();

    public bool IsValide { get; private set => SetProperty(ref field, value); }

    public ICommand valideCommand => field ??= Command(() => IsValide = true);

    public ICommand animPlayCommand => field ??= Command(() =>
    {
        PlaySound(toulanName);
        if (IsValide)
        {
            // Armed, the action's animation can end only in the win.
            Clinch();
        }

        (IsValide ? ValidAfterAnim : ValidBeforeAnim).SetTrigger();
    });

    protected override void AnimationEnded() => Win(rightNode);
}
