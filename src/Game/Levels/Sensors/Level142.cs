namespace Velmora.Brenhold;

/// <summary>A shake or a turn changes the scene; a tap sets it going; what then touches a zone wins or restarts the level.</summary>
public class Level142 : SensorLevel
{
    public RectTransform rightNode = null!;

    public AnimatorTrigger ShakeAnim { get; } = new();

    private bool turned;

    public ICommand clickCommand => field ??= Command(() =>
    {
        // Turned the right way, the scene stays so, and the tap sets going what wins.
        if (turned)
        {
            Clinch();
        }

        PlayAnim.SetTrigger();
    });

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        Listen<On2DColliderEnter>(contact => JudgeByTag(contact.coliderUiWindowBase, rightNode));
    }

    protected override void Detected()
    {
        turned = true;
        ShakeAnim.SetTrigger();
    }

    protected override void RightMove(RectTransform element)
    {
        IsFinish = true;
        Win(element);
    }

    protected override void AnimationEnded() => Win(rightNode);
}
