using System.Diagnostics.CodeAnalysis;

namespace Velmora.CommonComponent;

/// <summary>A growing map from keys to chains of values, kept in flat lists. A chain runs newest first and ends with -1.</summary>
/// <param name="V">The number of keys to make room for.</param>
/// <param name="E">The number of values to make room for.</param>
public sealed class GraphLinkList<TKey, TValue>(int V = 0, int E = 0) where TKey : notnull
{
    private readonly Dictionary<TKey, int> m_head = new(V);
    private readonly List<int> m_nxt = new(E);
    private readonly List<TValue> m_value = new(E);

    public void Add(TKey key, TValue value)
    {
        m_nxt.Add(GetFirstID(key));
        m_head[key] = m_value.Count;
        m_value.Add(value);
    }

    public int GetFirstID(TKey key) => m_head.GetValueOrDefault(key, -1);

    public int GetNextID(int id) => IsNode(id) ? m_nxt[id] : -1;

    public bool GetValueByID(int id, [MaybeNullWhen(false)] out TValue retValue)
    {
        retValue = IsNode(id) ? m_value[id] : default;
        return IsNode(id);
    }

    private bool IsNode(int id) => id >= 0 && id < m_value.Count;
}
