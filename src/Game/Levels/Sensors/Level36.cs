namespace Velmora.Brenhold;

/// <summary>A shake or a turn wins only if nothing was dragged before.</summary>
public sealed class Level36 : DelayedSensorLevel
{
    public int delayTime = 2000;

    private DeviceOrientation answeredTurn;

    /// <summary>Something was dropped, so the phone goes unheard until a retry.</summary>
    public bool IsDrag { get; private set => SetProperty(ref field, value); }

    protected override int FinishDelay => delayTime;

    protected override bool IsListening => !IsDrag;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(_ => IsDrag = true, Owner.GetAllInChildren<UIWindowBase>());
    }

    // A turn the other way is answered once each time the phone comes into it, not on every frame it stays there.
    protected override void TurnedElsewhere(DeviceOrientation orientation)
    {
        if (orientation != answeredTurn && orientation is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight)
        {
            ShowWrong(resultNode);
        }

        answeredTurn = orientation;
    }

    protected override void AnimationEnded()
    {
        ShowRight(resultNode);
        Solve();
    }
}
