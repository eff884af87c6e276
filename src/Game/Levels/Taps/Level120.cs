namespace Velmora.Brenhold;

/// <summary>Watch a rewarded video to its end.</summary>
public sealed class Level120 : Level01
{
    private bool released;

    public IRectTransformCommand watchadCommand => field ??= Command(element => RewardedVideo.Offer(() =>
    {
        // The video may outlast the level; it still pays.
        if (!released)
        {
            RightMove(element);
        }
    }));

    public override void Release()
    {
        base.Release();
        released = true;
    }
}
