namespace Velmora.Brenhold;

/// <summary>Enough taps reveal the answer; touching a zone with any piece is wrong.</summary>
public sealed class Level72 : CommandLevel
{
    public List<UIWindowBase> moveObjs = [];
    public int hitCount = 3;

    private int taps;

    public bool IsHitFinish { get; private set => SetProperty(ref field, value); }

    public IRectTransformCommand hitCommand => field ??= Command(_ => IsHitFinish = ++taps >= hitCount);

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        Listen<On2DColliderEnter>(contact => ShowWrong(contact.self));
    }
}
