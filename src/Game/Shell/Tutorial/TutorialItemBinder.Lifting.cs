namespace Velmora.Brenhold;

// Lifting the object above the tutorial's mask.
public sealed partial class TutorialItemBinder
{
    private LiftedObject? lifted;

    public bool EnableTutorial
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Array.ForEach(trueTargets, target => target.SetActive(value));
                Array.ForEach(falseTargets, target => target.SetActive(!value));
                SetToTutorialPanel(value);
            }
        }
    }

    /// <summary>Reading tells whether the item is meant to stand out; setting makes it do so.</summary>
    public bool EnableHightLight
    {
        get => enableHightLight;
        set
        {
            if (enableHightLight)
            {
                lifted?.PutBack();
                lifted = value ? new LiftedObject(Transform, canvasCamera, LiftedObject.Kind.BeforeContent) : null;
            }
        }
    }

    protected override void OnLateUpdate() => lifted?.Follow();

    private void SetToTutorialPanel(bool flag)
    {
        if (disableTutorialView || enableHightLight)
        {
            return;
        }

        if (flag)
        {
            lifted = new LiftedObject(targetView ?? Transform, canvasCamera, LiftedObject.Kind.PointedAt);
        }
        else
        {
            Manager?.DisableHand();
            lifted?.PutBack();
        }

        if (useTransparentMask)
        {
            Manager?.EnableTransparenMask(flag);
        }

        // The list must not close the gap that the object leaves.
        (pivot?.Owner ?? lifted?.Parent)?.Get<LineLayoutGroup>()?.Enabled = !flag;
        lifted = flag ? lifted : null;
    }
}
