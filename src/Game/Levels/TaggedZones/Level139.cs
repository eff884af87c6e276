namespace Velmora.Brenhold;

/// <summary>Raise a hook in three steps by pulling it down; then an animated piece wins or restarts the level.</summary>
public sealed class Level139 : CommandLevel
{
    private const int Steps = 3;
    private const float StepSeconds = 0.5f;

    /// <summary>The hook.</summary>
    public UIWindowBase uiWindowBase = null!;

    /// <summary>The zone that the hook is pulled into.</summary>
    public RectTransform down = null!;

    /// <summary>For each step, the hook's height and the lower corner of its range.</summary>
    public List<RectTransform> nodes = [];
    public List<RectTransform> minnodes = [];

    public RectTransform rightNode = null!;

    private bool isDown;
    private bool rising;

    /// <summary>The steps done.</summary>
    public int Index { get; private set => SetProperty(ref field, value); }

    public ICommand clickCommand => field ??= Command(() =>
    {
        // Raised all the way, the hook is fixed, and what the animation then carries is the winning piece.
        if (Index == Steps)
        {
            Clinch();
        }

        PlayAnim.SetTrigger();
    });

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(Dropped, uiWindowBase);
        Listen<On2DColliderEnter>(Entered);
        Listen<On2DColliderExit>(contact => isDown &= contact.self != down);
    }

    protected override void AnimationEnded() => Win(rightNode);

    private void Entered(On2DColliderEnter contact)
    {
        if (contact.self == down)
        {
            isDown = true;
        }
        else
        {
            JudgeByTag(contact.coliderUiWindowBase, rightNode);
        }
    }

    private void Dropped(UIWindowBase hook)
    {
        if (!isDown || rising || Index >= Steps)
        {
            return;
        }

        rising = true;
        var place = hook.Transform.LocalPosition with { Y = nodes[Index].LocalPosition.Y };
        Own(hook.Transform.MoveLocalTo(place, StepSeconds)).OnComplete(() =>
        {
            rising = false;
            hook.minNode = minnodes[Index];
            hook.Enabled = ++Index < Steps;
        });
    }
}
