namespace Velmora.Brenhold;

/// <summary>A level whose answer is entered and then committed.</summary>
public abstract class AnswerLevel : ALevelHandle
{
    /// <summary>Where the mark of a commit goes.</summary>
    public RectTransform soreNode = null!;

    public ICommand commitCommand => field ??= Command(() => Committed(Judge(IsRight(), soreNode)));

    protected abstract bool IsRight();

    protected virtual void Committed(bool right) { }
}
