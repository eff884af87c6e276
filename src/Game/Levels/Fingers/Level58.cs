/*
 * Adds up the distance the finger travels while pressed and turns it into the alpha of curColor,
 * winning at zero. pressCommand arms the rubbing, Rub does the counting, and lifting the finger
 * disarms it, but the travel so far is kept for the next press.
 */
namespace Velmora.Brenhold;

/// <summary>Rub a spot until its colour has faded.</summary>
public sealed class Level58 : FingerLevel
{
    /// <summary>How far the finger must travel in all.</summary>
    public float touchDis = 10;

    public RectTransform resultNode = null!;
    public Color curColor = Color.White;

    private bool isPress;
    private Vector2 previousPoint;
    private float travel;

    public Color CurColor => curColor;

    public IRectTransformCommand pressCommand => field ??= Command(_ => isPress = true);

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        FollowFinger(point => previousPoint = point, Rub, _ => isPress = false);
        // DragProcessor ignores a lone touch that begins over a control unless this is set. The
        // flag is shared, so it is put back on release.
        DragProcessor.IsIgnorePointOver = true;
        OnRelease(() => DragProcessor.IsIgnorePointOver = false);
    }

    private void Rub(Vector2 point)
    {
        if (!isPress || IsFinish)
        {
            return;
        }

        travel += Vector2.Distance(previousPoint, point);
        previousPoint = point;
        // With touchDis 10, a travel of 4 gives alpha 0.6, and 10 or more gives 0.
        SetProperty(ref curColor, curColor.WithAlpha(Math.Clamp(1 - (travel / touchDis), 0, 1)), nameof(CurColor));
        if (curColor.A <= 0)
        {
            Catch(resultNode);
        }
    }
}
