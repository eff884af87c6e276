namespace Velmora.GameResource;

/// <summary>Orders the engine's loads; requests still start in the order in which they were made.</summary>
public enum LoadingPriority
{
    Low,
    Normal,
    High,
}

/// <summary>Background work on one resource, which a <see cref="RequestLoader{Request, Data}"/> starts, polls and completes.</summary>
public class RequestBase<Data>(ulong id) where Data : class
{
    private long m_startTime;

    public event Action<RequestBase<Data>>? OnLoadDone;

    /// <summary>The resource's path hash.</summary>
    public ulong Id => id;

    public Data? asset { get; protected set; }

    /// <summary>The milliseconds from start to completion.</summary>
    public long costTime { get; private set; }

    /// <summary>False when the work cannot start; the request is then completed without a result.</summary>
    public virtual bool TryLoad()
    {
        m_startTime = Time.Provider.GetTimestamp();
        return true;
    }

    public virtual bool IsDone() => true;

    /// <summary>False when there is more to do in a later frame.</summary>
    public virtual bool LoadDone()
    {
        costTime = ResourceTimeControl.MillisecondsSince(m_startTime);
        OnLoadDone?.Invoke(this);
        return true;
    }
}
