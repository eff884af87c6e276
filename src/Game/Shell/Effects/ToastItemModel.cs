using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>One line of the toast list.</summary>
public sealed class ToastItemModel(string text, float duration) : BindableObject
{
    /// <summary>Seconds left.</summary>
    public float timer = duration;

    public string ItemText { get; set => SetProperty(ref field, value); } = text;

    public string? ItemIcon { get; set => SetProperty(ref field, value); }
}
