/*
 * Gives typed key/value pairs from a change event, so that handlers can loop without testing the
 * action. Added answers Add and Removed answers Remove; any other action, such as Reset, yields an
 * empty sequence.
 */
namespace Velmora.Brenhold;

/// <summary>Reads the pairs out of a change of an observable dictionary.</summary>
internal static class DictionaryChanges
{
    public static IEnumerable<KeyValuePair<TKey, T>> Added<TKey, T>(this NotifyCollectionChangedEventArgs change) =>
        change.Action == NotifyCollectionChangedAction.Add ? change.NewItems!.Cast<KeyValuePair<TKey, T>>() : [];

    public static IEnumerable<KeyValuePair<TKey, T>> Removed<TKey, T>(this NotifyCollectionChangedEventArgs change) =>
        change.Action == NotifyCollectionChangedAction.Remove ? change.OldItems!.Cast<KeyValuePair<TKey, T>>() : [];
}
