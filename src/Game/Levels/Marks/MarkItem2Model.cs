namespace Velmora.Brenhold;

/// <summary>Something to be found by tapping it.</summary>
public sealed class MarkItem2Model(Action? action) : BindableObject
{
    public bool IsClick { get; set => SetProperty(ref field, value); }

    public ICommand clickCommand => field ??= new RelayCommand(() =>
    {
        IsClick = true;
        action?.Invoke();
    });
}
