namespace Velmora.DataBinding;

/// <summary>Fills a dropdown with bound texts, and keeps its choice and an index property equal.</summary>
public sealed class DropdownBinder : ControlBinder<Dropdown>
{
    public string valuePath = "";
    public string stringOptionsPath = "";

    public IEnumerable<string>? StringOptions
    {
        set => Control.Options = [.. value ?? []];
    }

    protected override void Build()
    {
        BindIfSet(stringOptionsPath, nameof(StringOptions));
        WriteBack(BindControl(valuePath, nameof(Control.Value)), Control.ValueChanged);
    }
}
