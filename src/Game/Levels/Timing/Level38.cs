/*
 * OnUpdate moves Index one step per second until the level is finished, and a submission is judged
 * by where Index stands at that moment.
 */
namespace Velmora.Brenhold;

/// <summary>Submit while the stepping light stands on the right position.</summary>
public sealed class Level38 : SimpleLevel
{
    private const float SecondsPerStep = 1;

    public string lightAudioName = "";
    public int orderCount = 5;
    public int rightIndex = 2;

    private float elapsed;

    /// <summary>The light's position.</summary>
    public int Index { get; private set => SetProperty(ref field, value); }

    /// <summary>
    /// The |= keeps a win: a later wrong submission is still judged but cannot undo IsFinish.
    /// </summary>
    public IRectTransformCommand submitRectTransformCommand =>
        field ??= Command(element => IsFinish |= Judge(Index == rightIndex, element));

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        if (!IsFinish && elapsed >= SecondsPerStep)
        {
            elapsed = 0;
            PlaySound(lightAudioName);
            // With orderCount 5, position 4 wraps to 0; Math.Max prevents a division by zero.
            Index = (Index + 1) % Math.Max(1, orderCount);
        }
    }
}
