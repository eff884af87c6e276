namespace Velmora.Brenhold;

/// <summary>Gives a localization key its number.</summary>
public sealed class TranslationKey
{
    public int id;
    public string key = "";
}

/// <summary>The root of "Client/Languages_Key".</summary>
public sealed class TranslationKeyContainer : TableContainer
{
    public List<TranslationKey> Keys = [];
}
