namespace Velmora.Brenhold;

/// <summary>Drag the scene past an edge of the screen, and perhaps tap what that reveals.</summary>
public sealed class Level06 : EdgeLevel
{
    /// <summary>When set, the edge only raises the flag, and a control ends the level.</summary>
    public bool clickFinish;

    /// <summary>Puts wrong marks where the finger was last.</summary>
    public bool errorFollowFinger;

    private Vector2 finger;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        FollowFinger(point => finger = point, point => finger = point, null);
    }

    protected override void EdgePassed(RectTransform markAt)
    {
        if (!clickFinish)
        {
            Win(markAt);
        }
    }

    protected override void RightMove(RectTransform element)
    {
        if (useResultClick)
        {
            ShowRight(element);
        }

        Win(resultNode ?? element);
    }

    protected override void WrongMove(RectTransform element)
    {
        if (errorFollowFinger)
        {
            ErrorController.Instance?.PlayError(finger);
        }
        else
        {
            base.WrongMove(element);
        }
    }
}
