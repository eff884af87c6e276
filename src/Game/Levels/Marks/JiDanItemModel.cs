namespace Velmora.Brenhold;

/// <summary>One of a level's items, which its template makes a wrong tap, the right tap, or a tap for the level to judge.</summary>
public sealed class JiDanItemModel(Action? successAction) : BindableObject
{
    public Action<RectTransform>? callback;

    public bool IsFinish { get; set => SetProperty(ref field, value); }

    public AnimatorTrigger CurAnimatorTrigger { get; } = new();

    public IRectTransformCommand clickCommand => field ??= Finishing(element => ErrorController.Instance?.PlayError(element));

    public IRectTransformCommand successCommand => field ??= Finishing(element =>
    {
        ErrorController.Instance?.PlayRight(element);
        successAction?.Invoke();
    });

    public IRectTransformCommand callBackCommand => field ??= Finishing(element => callback?.Invoke(element));

    public void Reset() => IsFinish = false;

    public void PlayAnim() => CurAnimatorTrigger.SetTrigger();

    private RelayRectTransformCommand Finishing(Action<RectTransform> then) => new(element =>
    {
        IsFinish = true;
        then(element);
    });
}
