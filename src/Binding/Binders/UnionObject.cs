namespace Velmora.DataBinding;

/// <summary>A written value of one of several kinds; only the field that <see cref="valueType"/> selects counts.</summary>
public sealed class UnionObject
{
    public ValueType valueType;
    public int intValue;
    public bool boolValue;
    public float floatValue;
    public string stringValue = "";
    public Color colorValue;
    public Vector2 vector2Value;
    public Vector3 vector3Value;
    public object? objectValue;

    /// <summary>Stands in for <see cref="objectValue"/>, since content names pictures and scene objects differently.</summary>
    public Sprite? spriteValue;

    public enum ValueType
    {
        None,
        Integer,
        Boolean,
        Float,
        String,
        Color,
        Vector2,
        Vector3,
        Object,
    }

    public object? GetBoxedValue()
    {
        switch (valueType)
        {
            case ValueType.None: return null;
            case ValueType.Integer: return intValue;
            case ValueType.Boolean: return boolValue;
            case ValueType.Float: return floatValue;
            case ValueType.String: return stringValue;
            case ValueType.Color: return colorValue;
            case ValueType.Vector2: return vector2Value;
            case ValueType.Vector3: return vector3Value;
            case ValueType.Object: return objectValue ?? spriteValue;
            default:
                Log.Error($"Unsupported value type {valueType}");
                return null;
        }
    }
}
