namespace Velmora.Brenhold;

/// <summary>A long press raises a flag; a second command then wins.</summary>
public sealed class Level147 : Level01
{
    public RectTransform rightNode = null!;

    public bool IsLongPressOver { get; private set => SetProperty(ref field, value); }

    /// <summary>How long the press has lasted, written by the template's long-press binder.</summary>
    public float LongTime { get; set => SetProperty(ref field, value); }

    public ICommand longPressCommand => field ??= Command(() => IsLongPressOver = true);

    public ICommand longPressSuccessCommand => field ??= Command(() => RightMove(rightNode));

    protected override void RightMove(RectTransform element)
    {
        IsLongPressOver = false;
        IsFinish = true;
        base.RightMove(element);
    }
}
