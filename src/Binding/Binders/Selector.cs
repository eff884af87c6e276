namespace Velmora.DataBinding;

/// <summary>Shows some of a set of targets and hides the rest. Until the first value arrives they stay as designed.</summary>
public abstract class Selector<TTarget> : BinderBase where TTarget : class
{
    public string path = "";

    private TTarget[] indexed = [];
    private BitArraySlim? shown;

    /// <summary>Binds <see cref="path"/> to a property that chooses among these targets.</summary>
    protected void BindChoice(string property, IEnumerable<TTarget> allTargets)
    {
        indexed = [.. allTargets.Where(target => target is not null).Distinct()];
        shown = indexed.Length > 0 ? new BitArraySlim(indexed.Length) : null;
        Bind(path, property);
    }

    protected void Select(IEnumerable<TTarget> chosen)
    {
        if (shown is null)
        {
            return;
        }

        shown.SetAll(false);
        foreach (var target in chosen.Where(target => target is not null))
        {
            shown[Array.IndexOf(indexed, target)] = true;
        }

        for (int i = 0; i < indexed.Length; i++)
        {
            Show(indexed[i], shown[i]);
        }
    }

    protected abstract void Show(TTarget target, bool visible);
}
