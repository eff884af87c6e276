namespace Velmora.DataBinding;

/// <summary>
/// The life cycle of every binder. At start it builds its bindings, hands them to the nearest data context and attaches its
/// listeners; when it is destroyed it undoes all of that.
/// </summary>
public abstract class BinderBase : Component
{
    private readonly List<IBinding> bindingList = [];
    private readonly List<(SceneEvent Event, Action Listener)> listeners = [];
    private IDataContext? dataContext;

    /// <summary>Where the search for the data context begins.</summary>
    protected virtual RectTransform ContextPoint => Transform;

    /// <summary>Finds what the binder drives. False, after an error line, leaves it inert.</summary>
    protected virtual bool Prepare() => true;

    /// <summary>Declares the bindings, in the order in which they bind, and the listeners.</summary>
    protected abstract void Build();

    protected override void OnStart() => Connect();

    protected override void OnDestroy()
    {
        listeners.ForEach(entry => entry.Event.RemoveListener(entry.Listener));
        BindingUtility.RemoveBinding(bindingList, dataContext);
    }

    /// <summary>Runs at start, unless a binder has to put it off.</summary>
    protected void Connect()
    {
        if (Prepare())
        {
            Build();
            BindingUtility.AddBinding(bindingList, ContextPoint, out dataContext);
            listeners.ForEach(entry => entry.Event.AddListener(entry.Listener));
        }
    }

    protected T Add<T>(T binding) where T : IBinding
    {
        bindingList.Add(binding);
        return binding;
    }

    /// <summary>Binds a path one way to a property of <paramref name="target"/>, by default of the binder itself.</summary>
    protected Binding Bind(
        string path, string property, ControlFlags flags = ControlFlags.None, object? target = null, string? converterName = null)
    {
        var converter = ValueConverterProvider.Instance.GetValueConverter(converterName);
        return Add(new Binding(path, target ?? this, property, converter) { Flags = flags });
    }

    /// <summary>Like <see cref="Bind"/>, for a path that may be left empty.</summary>
    protected Binding? BindIfSet(string path, string property, ControlFlags flags = ControlFlags.None, object? target = null) =>
        string.IsNullOrEmpty(path) ? null : Bind(path, property, flags, target);

    /// <summary>Gives the view model the value of one of the binder's properties, for as long as it is bound.</summary>
    protected void HandOver(string path, string property) =>
        Add(new Binding(path, this, property, BindingMode.OneWayToSource) { Flags = ControlFlags.ResetSourceValue });

    protected void Listen(SceneEvent sceneEvent, Action listener) => listeners.Add((sceneEvent, listener));

    /// <summary>Copies a binding's target into the view model whenever the event is raised while it is bound.</summary>
    protected void WriteBack(Binding? binding, SceneEvent on) => Listen(on, () =>
    {
        if (binding is { IsBound: true })
        {
            binding.UpdateSource();
        }
    });

    /// <summary>For <see cref="Prepare"/>: logs the error when the thing is missing.</summary>
    protected bool Require(object? thing, string error)
    {
        if (thing is null)
        {
            Log.Error(error, Owner);
        }

        return thing is not null;
    }
}
