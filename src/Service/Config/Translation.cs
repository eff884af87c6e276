/*
 * Holds the versions of one text side by side; the indexer gives null for a language it has no
 * field for, but empty text for a field left unset.
 */
namespace Velmora.Brenhold;

/// <summary>One text in all languages, as its author writes it.</summary>
public sealed class Translation
{
    public int id;
    public string key = "";
    public string chs = "", enu = "", cht = "", jpn = "", fra = "", deu = "", spa = "", por = "";

    public string? this[Language language] => language switch
    {
        Language.CHS => chs,
        Language.CHT => cht,
        Language.JPN => jpn,
        Language.ENU => enu,
        Language.FRA => fra,
        Language.DEU => deu,
        Language.SPA => spa,
        Language.POR => por,
        _ => null,
    };
}
