namespace Velmora.Brenhold;

/// <summary>Moves its children, one after another, to the places of another object's children.</summary>
public sealed class MoveAnim : AAnimPlay
{
    private const float SecondsEach = 0.3f;

    public RectTransform markGroup = null!;

    public override void play(Action? callback)
    {
        var moves = new Sequence();
        foreach (var (child, mark) in Owner.Children.Zip(markGroup.Owner.Children))
        {
            moves.Append(child.Transform.MoveLocalTo(mark.Transform.LocalPosition, SecondsEach));
        }

        moves.OnComplete(() => callback?.Invoke());
    }
}
