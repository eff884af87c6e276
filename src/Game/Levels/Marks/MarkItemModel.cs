/*
 * Holds a badge's number; the initial value bypasses SetProperty, later ones pass through it.
 */
namespace Velmora.Brenhold;

/// <summary>A numbered badge.</summary>
public sealed class MarkItemModel(int index) : BindableObject
{
    public int Index { get; set => SetProperty(ref field, value); } = index;
}
