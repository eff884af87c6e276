namespace Velmora.DataBinding;

/// <summary>Gives a graphic the colour configured for a bound text.</summary>
public sealed class ColorSetter : ControlBinder<Graphic>
{
    public string path = "";

    /// <summary>The graphic's designed colour when not set.</summary>
    public Color? defaultColor;
    public Config[] configs = [];

    public string? StringValue
    {
        set => Control.Color = Array.Find(configs, config => config.value == value)?.color ?? defaultColor ?? Control.Color;
    }

    protected override void Build()
    {
        defaultColor ??= Control.Color;
        Bind(path, nameof(StringValue));
    }

    public sealed class Config
    {
        public string? value;
        public Color color;
    }
}
