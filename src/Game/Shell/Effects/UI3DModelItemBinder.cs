using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Gives a preview its model's name, and lets a view model have it rendered again.</summary>
public sealed class UI3DModelItemBinder : ControlBinder<UI3DModelItem>
{
    public string dirtyPath = "";
    public string prefabNamePath = "";

    /// <summary>Must be a text.</summary>
    public object? Text { set => SetText(value); }

    public bool Dirty { set => SetDirty(value); }

    protected override string ControlName => "Text";

    public void SetText(object? value) => Control.PrefabName = (string?)value;

    public void SetDirty(bool value) => Control.IsDirty = value;

    protected override void Build()
    {
        Bind(prefabNamePath, nameof(Text));
        BindIfSet(dirtyPath, nameof(Dirty));
    }
}
