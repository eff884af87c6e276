namespace Velmora.Brenhold;

/// <summary>Spell the answer from keys that are named after their text, each at most once.</summary>
public sealed class Level55 : AnswerLevel
{
    public string targetSore = "";

    private readonly HashSet<RectTransform> usedKeys = [];

    public string Sore { get; private set => SetProperty(ref field, value); } = "";

    public ICommand clearCommand => field ??= Command(Clear);

    public IRectTransformCommand calRectTransformCommand => field ??= Command(key => Sore += usedKeys.Add(key) ? key.Name : "");

    protected override bool IsRight() => Sore == targetSore;

    protected override void Committed(bool right)
    {
        if (!right)
        {
            Clear();
        }
    }

    private void Clear()
    {
        Sore = "";
        usedKeys.Clear();
    }
}
