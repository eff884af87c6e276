namespace Velmora.Brenhold;

/// <summary>A stack whose entries can also be taken out of the middle.</summary>
public sealed class ListStack<T> where T : class
{
    private readonly List<T> contentList = [];

    public int Count => contentList.Count;

    public void Push(T item) => contentList.Add(item);

    public T? Peek() => Count > 0 ? contentList[^1] : null;

    public T? Pop()
    {
        var top = Peek();
        if (Count > 0)
        {
            contentList.RemoveAt(Count - 1);
        }

        return top;
    }

    public bool Contains(T item) => contentList.Contains(item);

    /// <summary>Removes the lowest entry that equals the item.</summary>
    public void Remove(T item) => contentList.Remove(item);

    public void RemoveAll(Predicate<T> match) => contentList.RemoveAll(match);

    public void Clear() => contentList.Clear();

    /// <summary>The entries themselves, bottom first.</summary>
    public IReadOnlyList<T> ToList() => contentList;
}
