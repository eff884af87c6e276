/*
 * Copies values between one source property and one target property, converting them on the way.
 * The constructor resolves the target once; Bind resolves the source path on each call, subscribes
 * to change events as the mode allows and makes a first copy. After that the two change handlers
 * start the copies, until Unbind removes them. A non-null source field is what marks the binding
 * as bound. DataContext calls Bind and Unbind as its own source changes.
 */
namespace Velmora.DataBinding;

public enum BindingMode
{
    OneWay,
    TwoWay,
    OneWayToSource,
}

/// <summary>Which side of a binding is emptied when it unbinds.</summary>
[Flags]
public enum ControlFlags
{
    None = 0,
    ResetSourceValue = 1,
    ResetTargetValue = 2,
}

/// <summary>Links a property of a view model, reached by a dotted path, to a property of a control or binder.</summary>
public sealed class Binding : IBinding
{
    private readonly string sourcePath = "";
    private readonly string sourcePropertyName = "";
    private readonly string targetPath = "";
    private readonly object? target;
    private readonly PropertyAccessor? targetProperty;
    private readonly BindingMode mode;
    private readonly IValueConverter? converter;
    private object? source;
    private PropertyAccessor? sourceProperty;

    public Binding(string sourcePath, object target, string targetPath, BindingMode mode = BindingMode.OneWay)
        : this(sourcePath, target, targetPath, mode, ValueConverterProvider.Instance.DefaultConverter)
    {
    }

    public Binding(string sourcePath, object target, string targetPath, IValueConverter? converter)
        : this(sourcePath, target, targetPath, BindingMode.OneWay, converter)
    {
    }

    /// <summary>A mistake in the arguments is logged, and such a binding never binds.</summary>
    public Binding(string sourcePath, object? target, string targetPath, BindingMode mode, IValueConverter? converter)
    {
        Context = BindingUtility.ObjectOf(target);
        if (target is null || string.IsNullOrEmpty(sourcePath) || string.IsNullOrEmpty(targetPath))
        {
            string missing = target is null ? "target" : string.IsNullOrEmpty(sourcePath) ? "sourcePath" : "targetPath";
            Log.Error($"{missing} is null", Context);
            return;
        }

        (this.sourcePath, this.mode, this.converter) = (sourcePath, mode, converter);
        sourcePropertyName = BindingUtility.GetPropertyName(sourcePath);
        // For a target path such as "Label.Text", target becomes the object held in Label and
        // targetPath becomes "Text". This is done once, so a later replacement of Label is not
        // followed.
        this.target = BindingUtility.GetBindingObject(target, targetPath);
        this.targetPath = BindingUtility.GetPropertyName(targetPath);
        targetProperty = this.target is null ? null : PropertyAccessor.Find(this.target.GetType(), this.targetPath);
        if (targetProperty is null)
        {
            Log.Error($"Invalid target path {targetPath}", Context);
        }
    }

    public ControlFlags Flags { get; set; }

    public bool IsBound => source is not null;

    private SceneObject? Context { get; }

    private bool FeedsTarget => mode is BindingMode.OneWay or BindingMode.TwoWay;

    private bool FeedsSource => mode is BindingMode.TwoWay or BindingMode.OneWayToSource;

    public void Bind(object source)
    {
        _ = source ?? throw new ArgumentNullException(nameof(source), "source is null");
        // A null source throws before this point and leaves the old link in place. Past it, a path
        // that cannot be resolved leaves the binding unbound.
        Unbind();
        // With the path "Player.Health", owner is the object held in Player, and that object is
        // the one watched. The path is walked only here, so a new Player is picked up at the next
        // Bind.
        if (targetProperty is null || BindingUtility.FindOwner(source, sourcePath, Context) is not { } owner)
        {
            return;
        }

        sourceProperty = PropertyAccessor.Find(owner.GetType(), sourcePropertyName);
        if (sourceProperty is null)
        {
            Log.Error($"Invalid source path {sourcePath}", Context);
            return;
        }

        // Must be set before the first copy and before any event arrives: CanCopy refuses while
        // source is null, and OnSourceChanged compares senders with it.
        this.source = owner;
        // A side that does not implement INotifyPropertyChanged is skipped, so after the first
        // copy only explicit Update calls pick up its changes.
        Watched(owner, FeedsTarget)?.PropertyChanged += OnSourceChanged;
        Watched(target, FeedsSource)?.PropertyChanged += OnTargetChanged;
        // TwoWay takes this branch too, so on binding the source's value replaces the target's.
        if (FeedsTarget)
        {
            UpdateTarget();
        }
        else if (FeedsSource)
        {
            UpdateSource();
        }
        else
        {
            // Reached only by a value outside the enum, such as (BindingMode)3.
            Log.Error($"Invalid mode {mode}", Context);
        }
    }

    public void Unbind()
    {
        if (source is null)
        {
            return;
        }

        // Let go first: emptying a control raises its change event, which must not be written back.
        var (owner, property) = (source, sourceProperty!);
        (source, sourceProperty) = (null, null);
        // The mode is readonly, so these conditions match the ones in Bind and remove just the
        // handlers added there.
        Watched(owner, FeedsTarget)?.PropertyChanged -= OnSourceChanged;
        Watched(target, FeedsSource)?.PropertyChanged -= OnTargetChanged;
        // A side is emptied only if the mode writes to it: OneWay ignores ResetSourceValue, and
        // OneWayToSource ignores ResetTargetValue.
        if (FeedsTarget && Flags.HasFlag(ControlFlags.ResetTargetValue))
        {
            targetProperty!.Set(target!, null);
        }

        if (FeedsSource && Flags.HasFlag(ControlFlags.ResetSourceValue))
        {
            property.Set(owner, null);
        }
    }

    /// <summary>Copies the source's value to the target now.</summary>
    public void UpdateTarget()
    {
        if (CanCopy(sourceProperty, targetProperty))
        {
            targetProperty!.Set(target!, Convert(sourceProperty!.Get(source!), targetProperty.Type, back: false));
        }
    }

    /// <summary>Copies the target's value to the source now, whatever the mode.</summary>
    public void UpdateSource()
    {
        if (CanCopy(targetProperty, sourceProperty))
        {
            sourceProperty!.Set(source!, Convert(targetProperty!.Get(target!), sourceProperty.Type, back: true));
        }
    }

    public override string ToString() => $"Binding ({GetHashCode():X8})";

    private static INotifyPropertyChanged? Watched(object? side, bool wanted) => wanted ? side as INotifyPropertyChanged : null;

    private bool CanCopy(PropertyAccessor? from, PropertyAccessor? to)
    {
        if (!IsBound)
        {
            Log.Warning("Unbound", Context);
        }

        // IsBound is tested first because it vouches for both accessors: Bind sets source only
        // after finding them.
        return IsBound && from!.CanRead && to!.CanWrite;
    }

    /// <summary>
    /// A null converter passes the value on as it is. Cast, format and overflow failures are
    /// rethrown with both paths in the message and the first error kept inside; other exceptions
    /// pass through unchanged.
    /// </summary>
    private object? Convert(object? value, Type type, bool back)
    {
        try
        {
            return converter is null ? value : back ? converter.ConvertBack(value, type) : converter.Convert(value, type);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            throw new InvalidCastException($"Failed to bind {sourcePath} to {targetPath}: {error.Message}", error);
        }
    }

    private void OnSourceChanged(object sender, string? propertyName)
    {
        // A null property name counts as a change of every property, so NotifyAllPropertiesChanged
        // also causes a copy here.
        if (BindingUtility.Concerns(sender, propertyName, source, sourcePropertyName))
        {
            UpdateTarget();
        }
    }

    private void OnTargetChanged(object sender, string? propertyName)
    {
        // In TwoWay mode UpdateTarget can itself raise this event and send the value back. A
        // source that uses SetProperty ends the round there, as storing an equal value raises
        // nothing.
        if (BindingUtility.Concerns(sender, propertyName, target, targetPath))
        {
            UpdateSource();
        }
    }
}
