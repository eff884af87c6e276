namespace Velmora.Brenhold;

/// <summary>Keeps the control on its object in the current language, from its start on.</summary>
public abstract class LocalizedControl<T> : Component where T : Component
{
    private T? target;

    protected abstract void Apply(T control);

    protected override void OnStart()
    {
        target = Get<T>() ?? throw new ContentException($"{GetType().Name} needs a {typeof(T).Name} on its object");
        Localization.Instance.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (target is not null)
        {
            Localization.Instance.LanguageChanged -= Refresh;
        }
    }

    private void Refresh() => Apply(target!);
}
