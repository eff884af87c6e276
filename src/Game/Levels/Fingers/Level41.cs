namespace Velmora.Brenhold;

/// <summary>Lure the wanderer with one finger and hit it with another.</summary>
public sealed class Level41 : WanderLevel
{
    // Shares of the way covered in each frame, for a travel time of one second per unit.
    private const float FollowRate = 30;
    private const float TurnRate = 50;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        FollowFinger(Lure, Follow, _ => LetGo());
    }

    private void Lure(Vector2 screenPoint)
    {
        IsPress = true;
        Move(null);
    }

    private void Follow(Vector2 screenPoint)
    {
        var finger = target.Parent!.ScreenToLocal(screenPoint);
        if (Vector2.Distance(target.AnchoredPosition, finger) > touchDis)
        {
            target.AnchoredPosition = Vector2.Lerp(target.AnchoredPosition, finger, preDisTime * FollowRate);
        }

        float heading = (HeadingOf(finger - target.AnchoredPosition) + 360) % 360;
        target.Rotation = float.Lerp(target.Rotation, heading, preDisTime * TurnRate);
    }
}
