namespace Velmora.Brenhold;

/// <summary>One text of one language, by the number of its key.</summary>
public sealed class TranslationValue
{
    public int id;
    public string value = "";
}

/// <summary>The root of "Client/Languages_{language}".</summary>
public sealed class TranslationValueContainer : TableContainer
{
    public List<TranslationValue> Values = [];
}
