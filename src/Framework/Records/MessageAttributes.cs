namespace Velmora;

/// <summary>Keeps a property of a <see cref="TrackedRecord"/> off the wire.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MessageIgnoreAttribute : Attribute;

/// <summary>
/// The place of a member on the wire: of a property of a <see cref="TrackedRecord"/> among those its class declares (a base
/// class's come first), or of a field of a record that is sent as named texts. Stated rather than taken from the declaration
/// order, which a compiled program need not keep.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class WireAttribute(int position) : Attribute
{
    public int Position => position;
}

// The markers below only describe a record to readers and tools; they change nothing at run time.

/// <summary>The class is a serialized record.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageSerializableAttribute : Attribute;

/// <summary>The type that a member is serialized as.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MessagePropertyTypeAttribute(Type propertyType) : Attribute
{
    public Type PropertyType => propertyType;
}

/// <summary>Whether a record's setters notify and mark.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageCodeGenerationAttribute(bool notifyPropertyChangedEnabled, bool markableEnabled) : Attribute
{
    public bool NotifyPropertyChangedEnabled => notifyPropertyChangedEnabled;

    public bool MarkableEnabled => markableEnabled;
}

/// <summary>The name under which a member is tracked.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MarkablePropertyAttribute(string attributeName) : Attribute
{
    public string AttributeName => attributeName;
}
