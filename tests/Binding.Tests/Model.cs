/*
 * Gives the binding tests one observable object to bind to. Its writable properties store through
 * SetProperty, which announces a change only when the value differs, apart from one that stores
 * silently.
 */
using Velmora.DataBinding;

namespace Velmora.Tests.DataBinding;

public enum Mood
{
    Calm,
    Happy,
}

/// <summary>A view model with one property of each kind that binders take.</summary>
public sealed class Model : BindableObject, ICollectionViewItem
{
    public bool Flag { get; set => SetProperty(ref field, value); }

    public int Number { get; set => SetProperty(ref field, value); }

    public int Index { get; set => SetProperty(ref field, value); }

    public float Share { get; set => SetProperty(ref field, value); }

    public string? Word { get; set => SetProperty(ref field, value); }

    public Mood Mood { get; set => SetProperty(ref field, value); }

    public Vector2 Point { get; set => SetProperty(ref field, value); }

    public object? Anything { get; set => SetProperty(ref field, value); }

    public object? Other { get; set => SetProperty(ref field, value); }

    public Model? Child { get; set => SetProperty(ref field, value); }

    /// <summary>
    /// Written without SetProperty, so assigning it raises no PropertyChanged and a listener cannot
    /// learn of the new value.
    /// </summary>
    public object? Unreported { get; set; }

    public AnimatorTrigger Trigger { get; } = new();

    /// <summary>
    /// Has no setter, so it can only be read.
    /// </summary>
    public bool Fixed => true;
}
