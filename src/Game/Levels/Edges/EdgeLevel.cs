namespace Velmora.Brenhold;

/// <summary>A level whose scene is dragged sideways until one of two marks in it has passed an edge of the screen.</summary>
public abstract class EdgeLevel : CommandLevel
{
    /// <summary>The scene, which carries a drag component.</summary>
    public RectTransform? moveObj;

    public RectTransform? resultNode;
    public RectTransform leftMarkNode = null!;
    public RectTransform rightMarkNode = null!;

    /// <summary>Whether a command's mark goes on the pressed control.</summary>
    public bool useResultClick;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(Dropped, moveObj?.Get<UIWindowBase>());
    }

    protected override void WrongMove(RectTransform element) => ShowWrong(useResultClick ? element : resultNode ?? element);

    protected abstract void EdgePassed(RectTransform markAt);

    private void Dropped(UIWindowBase scene)
    {
        if (Screen.FromWorld(leftMarkNode.Position).X < 0 || Screen.FromWorld(rightMarkNode.Position).X > Screen.Width)
        {
            IsFinish = true;
            EdgePassed(resultNode ?? scene.Transform);
        }
    }
}
