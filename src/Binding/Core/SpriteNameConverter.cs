/*
 * Registers itself under converterName when it wakes and takes that name back when it is
 * destroyed, so the name must stay the same in between.
 */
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

    /// <summary>
    /// Null is tested first, because ToString turns it into an empty text and emptySprite would be
    /// picked. A name for which the table gives nothing, or a missing table, ends in missingSprite.
    /// </summary>
    public object? Convert(object? value, Type targetType) => System.Convert.ToString(value, CultureInfo.InvariantCulture) switch
    {
        _ when value is null => nullSprite,
        null or "" => emptySprite,
        var name => spriteTable?.GetSprite(name) ?? missingSprite,
    };

    public object? ConvertBack(object? value, Type targetType) => ((Sprite?)value)?.Name;

    protected override void OnWake() => ValueConverterProvider.Instance.Register(converterName, this);

    protected override void OnDestroy() => ValueConverterProvider.Instance.Unregister(converterName, this);
}
