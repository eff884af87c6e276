namespace Velmora.Engine;

/// <summary>A setting's value that refers to objects around it, so that a copy of the tree needs one of its own.</summary>
internal interface IHoldsReferences
{
    /// <param name="remap">Gives the copy's counterpart of an object, a component or any other value.</param>
    object Copy(Func<object?, object?> remap);
}
