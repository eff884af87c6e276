namespace Velmora.GameResource;

/// <summary>Moves requests along, one per resource, as far as each frame's budget allows.</summary>
public sealed class RequestLoader<Request, Data> where Request : RequestBase<Data> where Data : class
{
    private readonly Queue<Request> m_undload = new();
    private readonly List<Request> m_loading = [];
    private readonly List<Request> m_loaded = [];
    private readonly Dictionary<ulong, Request> m_dict = [];

    public Request? TryGetRequest(ulong hash) => m_dict.GetValueOrDefault(hash);

    /// <summary>False when a request for the same resource is pending.</summary>
    public bool PushRequst(Request request)
    {
        bool isNew = m_dict.TryAdd(request.Id, request);
        if (isNew)
        {
            m_undload.Enqueue(request);
        }

        return isNew;
    }

    /// <summary>Starts one request, even on a spent budget, then polls and completes while the budget lasts.</summary>
    public void Update()
    {
        if (m_undload.TryDequeue(out var next))
        {
            (next.TryLoad() ? m_loading : m_loaded).Add(next);
        }

        for (int i = 0; i < m_loading.Count && !ResourceTimeControl.TimeOut(); i++)
        {
            if (m_loading[i].IsDone())
            {
                m_loaded.Add(m_loading[i]);
                m_loading.RemoveAt(i--);
            }
        }

        for (int i = 0; i < m_loaded.Count && !ResourceTimeControl.TimeOut(); i++)
        {
            if (m_loaded[i].LoadDone())
            {
                m_dict.Remove(m_loaded[i].Id);
                m_loaded.RemoveAt(i--);
            }
        }
    }

    /// <summary>The pending request for the same resource, or else this one, which is pushed.</summary>
    internal Request Join(Request request, Action<RequestBase<Data>> onDone)
    {
        if (PushRequst(request))
        {
            request.OnLoadDone += onDone;
        }

        return m_dict[request.Id];
    }
}
