namespace Velmora.Brenhold;

/// <summary>Hold both elements of a pair at the same time. Letting go of one before that is wrong.</summary>
public sealed class Level32 : SimpleLevel
{
    private const int ErrorDelay = 300;

    public bool delayError;
    public List<FinishItem> touchList = [];

    private readonly List<RectTransform> held = [];
    private bool errorPending;

    /// <summary>The position of the pair that won.</summary>
    public int FinishIndex { get; private set => SetProperty(ref field, value); } = -1;

    /// <summary>The number that the parent of the element let go is named after.</summary>
    public int ErrorIndex { get; private set => SetProperty(ref field, value); }

    public IRectTransformCommand togetherCommand => field ??= Command(Hold);

    public IRectTransformCommand pressReleaseCommand => field ??= Command(LetGo);

    protected override void WrongMove(RectTransform element)
    {
        if (!IsFinish)
        {
            ShowWrong(element);
        }
    }

    private void Hold(RectTransform element)
    {
        if (!held.Contains(element))
        {
            held.Add(element);
        }

        if (held is [var first, var second] && touchList.Exists(pair => pair.Has(first) && pair.Has(second)))
        {
            IsFinish = true;
            FinishIndex = touchList.FindIndex(pair => pair.Has(element));
            ShowRight(element);
            Solve();
        }
    }

    private void LetGo(RectTransform element)
    {
        if (IsFinish)
        {
            return;
        }

        held.Remove(element);
        if (errorPending)
        {
            return;
        }

        ErrorIndex = int.TryParse(element.Parent?.Name, out int number) ? number : 0;
        if (!delayError)
        {
            ShowWrong(element);
            return;
        }

        errorPending = true;
        Delay(ErrorDelay, () =>
        {
            errorPending = false;
            ShowWrong(element);
            ErrorIndex = 0;
        });
    }

    /// <summary>Two elements that belong together.</summary>
    public sealed class FinishItem
    {
        public RectTransform one = null!;
        public RectTransform two = null!;

        internal bool Has(RectTransform element) => element == one || element == two;
    }
}
