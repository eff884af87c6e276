using System.Globalization;

namespace Velmora.DataBinding;

/// <summary>Turns names into the sprites of a table, for the binders that name it while it lives.</summary>
public sealed class SpriteNameConverter : Component, IValueConverter
{
    public string converterName = nameof(SpriteNameConverter);
    public SpriteTable? spriteTable;
    public Sprite? missingSprite;
    public Sprite? nullSprite;
    public Sprite? emptySprite;

    string IValueConverter.Name => converterName;

    public object? Convert(object? value, Type targetType) => value is null ? nullSprite
        : System.Convert.ToString(value, CultureInfo.InvariantCulture) is { Length: > 0 } name ? spriteTable?.GetSprite(name) ?? missingSprite
        : emptySprite;

    public object? ConvertBack(object? value, Type targetType) => ((Sprite?)value)?.Name;

    protected override void OnWake() => ValueConverterProvider.Instance.Register(converterName, this);

    protected override void OnDestroy() => ValueConverterProvider.Instance.Unregister(converterName, this);
}
