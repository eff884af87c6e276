namespace Velmora.DataBinding;

/// <summary>A binder that drives a control on its own object, and is inert without it.</summary>
public abstract class ControlBinder<TControl> : BinderBase where TControl : Component
{
    /// <summary>There from <see cref="BinderBase.Build"/> on.</summary>
    protected TControl Control { get; private set; } = null!;

    /// <summary>What the error line calls a missing control.</summary>
    protected virtual string ControlName => typeof(TControl) == typeof(Graphic) ? "UI.Graphic" : typeof(TControl).Name;

    protected virtual TControl? FindControl() => Get<TControl>();

    protected override bool Prepare() => Require(Control = FindControl()!, $"Require {ControlName} Component");

    protected Binding BindControl(string path, string property) => Bind(path, property, target: Control);
}
