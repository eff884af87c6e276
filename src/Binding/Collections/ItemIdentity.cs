using System.Runtime.CompilerServices;

namespace Velmora.DataBinding;

/// <summary>Tells items apart by identity; texts and values, which have none to speak of, by equality.</summary>
internal sealed class ItemIdentity : EqualityComparer<object>
{
    public override bool Equals(object? x, object? y) => x is string or ValueType ? x.Equals(y) : x == y;

    public override int GetHashCode(object item) =>
        item is string or ValueType ? item.GetHashCode() : RuntimeHelpers.GetHashCode(item);
}
