namespace Velmora.Engine;

/// <summary>
/// A list's items, copied onto the end of a stack that the scene keeps, to be walked while callbacks change the list.
/// A walk within a walk stacks its items behind and takes them off again, so once the stack has grown nothing is allocated.
/// </summary>
internal readonly struct ListCopy<T> : IDisposable
{
    private readonly List<T> stack;

    public ListCopy(List<T> stack, List<T> items)
    {
        (this.stack, Start) = (stack, stack.Count);
        stack.AddRange(items);
        End = stack.Count;
    }

    public int Start { get; }

    public int End { get; }

    public T this[int index] => stack[index];

    public void Dispose() => stack.RemoveRange(Start, stack.Count - Start);
}
