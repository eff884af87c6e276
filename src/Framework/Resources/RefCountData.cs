namespace Velmora.GameResource;

/// <summary>Counts the holders of something, and knows how long ago the last one came or went.</summary>
public class RefCountData(ulong id = 0)
{
    private long m_lastUsedTime = Time.Provider.GetTimestamp();

    public ulong Id => id;

    public long ElapsedMilliseconds => ResourceTimeControl.MillisecondsSince(m_lastUsedTime);

    internal ulong RefCount { get; private set; }

    public bool IsRefZero() => RefCount == 0;

    public void AddRef() => Use(RefCount + 1);

    /// <summary>Never goes below zero.</summary>
    public void Release() => Use(IsRefZero() ? 0 : RefCount - 1);

    public void MergeRefCount(RefCountData other) => RefCount += other.RefCount;

    private void Use(ulong count) => (RefCount, m_lastUsedTime) = (count, Time.Provider.GetTimestamp());
}
