/*
 * A bound text selects a style, and Apply writes each of that style's setters to the target,
 * finding the property by name at run time.
 */
namespace Velmora.DataBinding;

/// <summary>Gives its target the group of property values configured for a bound text.</summary>
public sealed class CustomizedSetter : TargetBinder
{
    public string path = "";
    public Style defaultStyle = new();
    public Config[] configs = [];

    public string? StringValue
    {
        // The first matching entry wins, and defaultStyle serves any other text. Properties that
        // the new style does not list keep what an earlier style gave them.
        set => Array.ForEach((Array.Find(configs, config => config.value == value)?.style ?? defaultStyle).setters, Apply);
    }

    protected override void Build() => Bind(path, nameof(StringValue));

    private void Apply(StyleSetter setter)
    {
        var type = target!.GetType();
        // Checked for each setter separately, so a bad one is logged and skipped while the rest
        // still apply.
        if (PropertyAccessor.Find(type, setter.targetPath) is not { CanWrite: true } property)
        {
            Log.Error($"Invalid propery {setter.targetPath}, targetType={type}", Owner);
        }
        else if (setter.value.valueType == UnionObject.ValueType.None)
        {
            Log.Error($"Invalid value type {setter.value.valueType}, targetType={type}", Owner);
        }
        else
        {
            property.Set(target, setter.value.GetBoxedValue());
        }
    }

    public sealed class Config
    {
        public string? value;
        public Style style = new();
    }

    public sealed class Style
    {
        public StyleSetter[] setters = [];
    }

    public sealed class StyleSetter
    {
        public string targetPath = "";
        public UnionObject value = new();
    }
}
