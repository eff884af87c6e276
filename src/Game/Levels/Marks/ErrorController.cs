namespace Velmora.Brenhold;

/// <summary>Answers a move with a right or a wrong mark above the level. Every child of its object is such a mark.</summary>
public sealed class ErrorController : Component
{
    /// <summary>Only the name counts: it names the view pool.</summary>
    public SceneObject errorTemplate = null!;

    /// <inheritdoc cref="errorTemplate"/>
    public SceneObject rightTemplate = null!;

    public Camera lowDepthCamera = null!;
    public Camera highestCamera = null!;

    public static ErrorController? Instance => SceneSingleton.Find<ErrorController>();

    public void PlayError(RectTransform rectTransform)
    {
        Utils.OpenAd(AdCategory.LevelFail, null);
        MarkWrong(lowDepthCamera.WorldToScreen(rectTransform.Position));
    }

    public void PlayError(Vector2 screenPoint)
    {
        Utils.OpenAd(AdCategory.LevelFail, null);
        Log.Info($"screenpoint:{screenPoint}");
        MarkWrong(screenPoint);
    }

    /// <summary>The wrong mark and its sound alone, for a move that the rule lets pass: it neither buzzes nor asks for an ad.</summary>
    public void PlayMiss(RectTransform rectTransform)
    {
        Place(errorTemplate, lowDepthCamera.WorldToScreen(rectTransform.Position));
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Error, false);
    }

    public void PlayRight(RectTransform rectTransform)
    {
        Place(rightTemplate, lowDepthCamera.WorldToScreen(rectTransform.Position));
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Right, false);
    }

    public void Clear() => Utils.ClearAllChilds(Transform);

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnDisable() => SceneSingleton.Clear(this);

    private void MarkWrong(Vector2 screenPoint)
    {
        Place(errorTemplate, screenPoint);
        Utils.Vibrate();
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Error, false);
    }

    private void Place(SceneObject template, Vector2 screenPoint)
    {
        if (ViewPoolManager.Instance?.GetViewItem(template.Name) is { } mark)
        {
            mark.SetParent(Owner, keepWorldPlacement: false);
            mark.Transform.Position = highestCamera.ScreenToWorld(screenPoint);
        }
    }
}
