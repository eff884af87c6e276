namespace Velmora.Brenhold;

/// <summary>All texts with their languages side by side, by topic.</summary>
public sealed class LanguageContainer : TableContainer
{
    public List<Translation> Menu = [];
    public List<Translation> Game = [];
    public List<Translation> Tutorial = [];
    public List<Translation> Hint = [];
    public List<Translation> Enum = [];
    public List<Translation> Data = [];
    public List<Translation> Store = [];
}
