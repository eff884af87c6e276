namespace Velmora.Brenhold;

/// <summary>Set a number, from a start value, with plus and minus; then a finishing animation plays.</summary>
public sealed class Level13 : CommandLevel, ICounterLevel
{
    public int defaultSore;
    public int targetSore;
    public RectTransform soreNode = null!;
    public AAnimPlay? animPlay;
    public AnimType animType;

    /// <summary>How large the pulse of the plus key grows, and the seconds that it takes each way.</summary>
    public float animScale = 1.2f;
    public float animTime = 0.3f;

    private Tween? pulse;

    public Counter Counter => field ??= new Counter(defaultSore, name => NotifyPropertyChanged(name));

    public IRectTransformCommand clearRectTransformCommand => field ??= Command(_ => Counter.Clear.Execute());

    public IRectTransformCommand addAnimCommand => field ??= Command(AddWithPulse);

    public ICommand commitCommand => field ??= Command(Commit);

    private void AddWithPulse(RectTransform element)
    {
        Counter.Add.Execute();
        pulse?.Kill();
        pulse = Own(new Sequence()
            .Append(element.ScaleTo(new Vector2(animScale), animTime))
            .Append(element.ScaleTo(Vector2.One, animTime)));
    }

    private void Commit()
    {
        if (Counter.Value != targetSore)
        {
            ShowWrong(soreNode);
            return;
        }

        IsFinish = true;
        Clinch();
        ShowRight(soreNode);
        StopLoop();
        Animate(animType, animPlay);
    }
}
