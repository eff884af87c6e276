namespace Velmora.Brenhold;

/// <summary>A simple level whose right move also raises the flag and silences the level.</summary>
public abstract class FingerLevel : SimpleLevel
{
    protected override void AfterRightMark()
    {
        IsFinish = true;
        StopLoop();
    }

    /// <summary>The level's own way of winning, which has no animation.</summary>
    protected void Catch(RectTransform markAt)
    {
        IsFinish = true;
        Win(markAt);
    }
}
