namespace Velmora.DataBinding;

/// <summary>Hands its target to a property of the view model, and takes it away again when unbound.</summary>
public sealed class ComponentGetter : TargetBinder
{
    public string path = "";

    public object? Target => target;

    protected override void Build() => HandOver(path, nameof(Target));
}
