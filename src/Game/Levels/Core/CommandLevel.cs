namespace Velmora.Brenhold;

/// <summary>How a level shows that it is solved before it ends.</summary>
public enum AnimType
{
    /// <summary>It ends at once.</summary>
    None,

    /// <summary>The template's clip plays, and runs <c>animFinishCommand</c> at its end.</summary>
    OstrelAnim,

    /// <summary>An <see cref="AAnimPlay"/> component plays.</summary>
    ScriptAnim,
}

/// <summary>A level whose template has controls that are a wrong or a right move, and perhaps a finishing animation.</summary>
public abstract class CommandLevel : ALevelHandle
{
    public AnimatorTrigger PlayAnim { get; } = new();

    public bool IsFinish { get; protected set => SetProperty(ref field, value); }

    public IRectTransformCommand errorCommand => field ??= Command(WrongMove);

    public IRectTransformCommand rightCommand => field ??= Command(RightMove);

    public ICommand animFinishCommand => field ??= Command(AnimationEnded);

    protected virtual void WrongMove(RectTransform element) => ShowWrong(element);

    protected virtual void RightMove(RectTransform element)
    {
        IsFinish = true;
        Win(element);
    }

    protected virtual void AnimationEnded() => Solve();

    /// <summary>A piece has touched a zone: a trap piece restarts the level, and a success piece wins it.</summary>
    protected void JudgeByTag(UIWindowBase piece, RectTransform rightNode)
    {
        if (piece.Owner.Tag == ItemTag.Trap)
        {
            ShowWrong(piece.Transform);
            Restart();
        }
        else if (piece.Owner.Tag == ItemTag.Success)
        {
            Win(rightNode);
        }
    }

    /// <summary>Plays the chosen kind of finishing animation, which leads to <see cref="AnimationEnded"/>.</summary>
    protected void Animate(AnimType type, AAnimPlay? script)
    {
        switch (type)
        {
            case AnimType.None: AnimationEnded(); break;
            case AnimType.OstrelAnim: PlayAnim.SetTrigger(); break;
            case AnimType.ScriptAnim: script?.play(AnimationEnded); break;
        }
    }
}
