namespace Velmora.Brenhold;

/// <summary>Fill cells of one character each, and submit.</summary>
public sealed class Level03 : SimpleLevel
{
    private const char Substitute = '4';

    public List<ShuDuItem> shuDuList = [];

    /// <summary>The characters that are taken as typed; any other becomes a 4.</summary>
    public List<char> validateChar = [];

    private readonly Dictionary<InputField, char> entries = [];

    public IRectTransformCommand summitCommand => field ??= Command(element => Judge(shuDuList.TrueForAll(IsRight), element));

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        foreach (var cell in shuDuList)
        {
            cell.inputField.ValidateInput += (_, _, typed) =>
                entries[cell.inputField] = validateChar.Contains(typed) ? typed : Substitute;
        }
    }

    private bool IsRight(ShuDuItem cell) =>
        cell.inputField.Text.Length > 0 && entries.TryGetValue(cell.inputField, out char entry) && entry == cell.sore;

    /// <summary>A cell and the character that it expects.</summary>
    public sealed class ShuDuItem
    {
        public InputField inputField = null!;
        public char sore;
    }
}
