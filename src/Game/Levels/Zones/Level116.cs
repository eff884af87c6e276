namespace Velmora.Brenhold;

/// <summary>One item touching its zone reveals a second item, which wins by touching its own.</summary>
public sealed class Level116 : AnimatedLevel
{
    /// <summary>The first zone and its item.</summary>
    public RectTransform mutouRT = null!;
    public UIWindowBase mubangBase = null!;

    /// <summary>The second zone and its item.</summary>
    public RectTransform mupenRT = null!;
    public UIWindowBase fireBase = null!;

    public bool IsShowFire { get; private set => SetProperty(ref field, value); }

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        Listen<On2DColliderEnter>(Entered);
    }

    private void Entered(On2DColliderEnter contact)
    {
        IsShowFire |= contact.self == mutouRT && contact.coliderUiWindowBase == mubangBase;
        if (contact.self == mupenRT && contact.coliderUiWindowBase == fireBase)
        {
            BeginFinishing();
        }
    }
}
