/*
 * Eases a struct value from whatever its getter returns at the first shown step, which is then
 * kept, to a fixed target, passing each blend to the setter.
 */
namespace Velmora.Engine;

/// <summary>Blends a value from what it is when the tween's turn comes.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly T to;
    private T? from;

    public ValueTween(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend)
        : base(Ease.Out)
    {
        (this.get, this.set, this.to, this.blend) = (get, set, to, blend);
        // A negative or NaN duration fails the comparison and becomes 0.
        Duration = seconds > 0 ? seconds : 0;
    }

    private protected override void Show(float progress) => set(blend(from ??= get(), to, progress));
}
