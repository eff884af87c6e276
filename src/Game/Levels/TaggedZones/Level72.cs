namespace Velmora.Brenhold;

/// <summary>Enough taps reveal the answer; touching a zone with any piece is wrong.</summary>
public sealed class Level72 : CommandLevel
{
    public List<UIWindowBase> moveObjs = [];
    public int hitCount = 3;

    /// <summary>The taps so far, so that each can be shown.</summary>
    public int Knocks { get; private set => SetProperty(ref field, value); }

    public bool IsHitFinish { get; private set => SetProperty(ref field, value); }

    public IRectTransformCommand hitCommand => field ??= Command(_ => IsHitFinish = ++Knocks >= hitCount);

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        Listen<On2DColliderEnter>(contact => ShowWrong(contact.self));
    }
}
