/*
 * Pairs sources and data contexts by name, whichever arrives first. AddSource hands a new source
 * to the contexts already waiting, while AddDataContext gives a late context the source already
 * there; both do it by setting the context's Source. Each side has two dictionaries, one keyed by
 * name and one leading back to the name, and the two must change together. A context stays
 * registered when its source is removed, ready for the next one of that name.
 */
namespace Velmora.DataBinding;

/// <summary>Matches view models published under a name with the data contexts that wait for that name.</summary>
public sealed class BindingManager
{
    private readonly Dictionary<string, List<IDataContext>> dataContextDictionary = [];
    private readonly Dictionary<IDataContext, string> dataContextNameDictionary = [];
    private readonly Dictionary<string, object> sourceDictionary = [];
    /// <summary>
    /// Compares by reference, so two equal but separate objects can be published under different
    /// names.
    /// </summary>
    private readonly Dictionary<object, string> sourceNameDictionary = new(ReferenceEqualityComparer.Instance);

    private BindingManager()
    {
    }

    public static BindingManager Instance => Registry.Get<BindingManager>();

    public bool EnableDebug { get; set; }

    /// <summary>Publishes a source. A name keeps its first source, and a source its first name.</summary>
    public void AddSource(object source, string name)
    {
        _ = name ?? throw new ArgumentNullException(nameof(name), "name is null");
        _ = source ?? throw new ArgumentNullException(nameof(source), "source is null");
        Trace($"AddSource, sourceName={name}, source={source}");
        // When the name is taken, TryAdd does not run, so the source gets no name. A source held
        // as "a" and added again as "b" passes the first test, fails TryAdd and stays under "a"
        // alone.
        if (sourceDictionary.ContainsKey(name) || !sourceNameDictionary.TryAdd(source, name))
        {
            Log.Warning($"Source {name} is already added.");
            return;
        }

        // Stored before the hand-out, so that code run by a binding already finds the source
        // through GetSource.
        sourceDictionary.Add(name, source);
        HandOut(name, source);
    }

    public void RemoveSource(object source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Trace($"RemoveSource, source={source}");
        if (sourceNameDictionary.Remove(source, out string? name))
        {
            // Removed before the hand-out, so that a context registering during it is not given
            // the outgoing source.
            sourceDictionary.Remove(name);
            HandOut(name, null);
        }
    }

    public object? GetSource(string name) =>
        sourceDictionary.GetValueOrDefault(name ?? throw new ArgumentNullException(nameof(name), "name is null"));

    public void AddDataContext(IDataContext dataContext, string sourceName)
    {
        _ = dataContext ?? throw new ArgumentNullException(nameof(dataContext), "dataContext is null");
        _ = sourceName ?? throw new ArgumentNullException(nameof(sourceName), "sourceName is null");
        Trace($"AddDataContext: {dataContext}, require source: {sourceName}");
        if (!dataContextNameDictionary.TryAdd(dataContext, sourceName))
        {
            Log.Error($"DataContext {dataContext} is already registered.");
            return;
        }

        dataContextDictionary.TryAdd(sourceName, []);
        dataContextDictionary[sourceName].Add(dataContext);
        if (GetSource(sourceName) is { } source)
        {
            dataContext.Source = source;
        }
    }

    public void RemoveDataContext(IDataContext? dataContext)
    {
        if (dataContext is null)
        {
            return;
        }

        Trace($"RemoveDataContext: {dataContext}");
        if (!dataContextNameDictionary.Remove(dataContext, out string? name))
        {
            Log.Error($"DataContext {dataContext} is unregistered.");
            return;
        }

        var waiting = dataContextDictionary[name];
        waiting.Remove(dataContext);
        if (waiting.Count == 0)
        {
            dataContextDictionary.Remove(name);
        }

        dataContext.Source = null;
    }

    /// <summary>Makes every binding on a source read its value again.</summary>
    public void RefreshSource(object source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (sourceNameDictionary.TryGetValue(source, out string? name))
        {
            Trace($"RefreshSource, source={source}");
            // The first pass unbinds the waiting contexts before the second binds any of them
            // again. A source that is not published is ignored.
            HandOut(name, null);
            HandOut(name, source);
        }
    }

    public void Clear()
    {
        // Runs while the dictionaries are still filled, because HandOut looks the contexts up in
        // them. The keys are copied since unbinding may register or remove contexts.
        Array.ForEach([.. dataContextDictionary.Keys], name => HandOut(name, null));
        sourceDictionary.Clear();
        sourceNameDictionary.Clear();
        dataContextDictionary.Clear();
        dataContextNameDictionary.Clear();
    }

    private void HandOut(string name, object? source)
    {
        if (!dataContextDictionary.TryGetValue(name, out var waiting))
        {
            return;
        }

        Trace(source is null ? $"UnbindSource: {name}" : $"BindSource: {name}");

        // Binding one context may wake or destroy others that wait for the same name.
        foreach (var dataContext in waiting.ToArray())
        {
            // A context removed earlier in this pass has had its Source cleared by
            // RemoveDataContext and must not get one again. One added during the pass is not in
            // the snapshot; AddDataContext serves it.
            if (waiting.Contains(dataContext))
            {
                dataContext.Source = source;
            }
        }
    }

    private void Trace(string line)
    {
        if (EnableDebug)
        {
            Log.Info(line);
        }
    }
}
