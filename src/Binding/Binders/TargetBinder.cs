namespace Velmora.DataBinding;

/// <summary>A binder that works on any object or component that content names, and is inert without one.</summary>
public abstract class TargetBinder : BinderBase
{
    public object? target;

    protected override bool Prepare() => Require(target, "target is null");
}
