namespace Velmora.Brenhold;

// The layer above the game: a mask, the objects lifted over it, a pointing hand and a panel of text. Each may be left out.
public sealed partial class TutorialGuideManager
{
    public SceneObject? renderRoot;
    public SceneObject? hand;
    public Camera? renderCamera;
    public Graphic? mask;
    public SceneObject? contentPanel;
    public Text? contentText;
    public float delayExitContentTime = 0.5f;

    private Color originalMaskColor;
    private ITutorialItem? currentProcessingItem;
    private int contentOpenings;

    /// <summary>Keeps the mask visible while a system is being unlocked.</summary>
    public bool UseOpaqueMask { get; set; }

    /// <summary>Where on the tutorial layer a point that another camera shows appears.</summary>
    public Vector2 TransformPosition(Vector2 position, Camera? camera)
    {
        var onScreen = camera?.WorldToScreen(position) ?? Screen.FromWorld(position);
        return renderCamera?.ScreenToWorld(onScreen) ?? Screen.ToWorld(onScreen);
    }

    /// <summary>Lifts an object over the mask and points at it.</summary>
    public void SetPositionData(Vector2 position, RectTransform other)
    {
        SetPositionIgnoreHand(position, other, beforeContent: false);
        hand?.Transform.Position = position;
        if (hand is not { Active: true })
        {
            ShowHand(true);
        }
    }

    /// <summary>Lifts an object just over the mask, or in front of everything on the layer.</summary>
    public void SetPositionIgnoreHand(Vector2 position, RectTransform other, bool beforeContent)
    {
        var layer = renderRoot ?? Owner;
        if (other.Owner.Parent != layer)
        {
            other.Owner.SetParent(layer);
            foreach (var part in other.Owner.Tree(includeInactive: true))
            {
                part.Layer = layer.Layer;
            }
        }

        other.Owner.SiblingIndex = beforeContent ? int.MaxValue : 1;
        other.Position = position;
        other.Scale = Vector2.One;
    }

    public void DisableHand() => ShowHand(false);

    public void EnableTransparenMask(bool flag) => mask?.Color = flag ? mask.Color.WithAlpha(0) : originalMaskColor;

    public void EnableContentPanel(ITutorialItem tutorialItem)
    {
        currentProcessingItem = tutorialItem;
        contentOpenings++;
        contentPanel?.SetActive(true);
        contentText?.Value = tutorialItem.Content;
        DisableHand();
        AnimateContentPanel(open: true);
        if (tutorialItem.EnableHightLight)
        {
            // Reading says whether the item wants to stand out; setting makes it do so.
            tutorialItem.EnableHightLight = true;
        }
    }

    /// <summary>For the content panel's close control.</summary>
    public void DelayExitContentPanel()
    {
        AnimateContentPanel(open: false);
        StartRoutine(ExitContentPanel());
    }

    private void ShowHand(bool show)
    {
        hand?.SetActive(show);
        mask?.Owner.SetActive(show);
    }

    private void AnimateContentPanel(bool open) => contentPanel?.GetInChildren<Animator>()?.SetBool("Open", open);

    private IEnumerable<Wait> ExitContentPanel()
    {
        int opening = contentOpenings;
        yield return Wait.Seconds(delayExitContentTime);

        // A second click on the close control must not dismiss the text that the first one led to.
        if (opening != contentOpenings)
        {
            yield break;
        }

        contentPanel?.SetActive(false);
        if (currentProcessingItem is { } item)
        {
            currentProcessingItem = null;
            if (item.EnableHightLight)
            {
                item.EnableHightLight = false;
            }
            else
            {
                item.EnableTutorial = true;
            }

            CompleteIfOnlyShown(item, force: true);
        }
    }
}
