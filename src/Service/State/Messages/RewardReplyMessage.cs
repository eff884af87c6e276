namespace Velmora.Brenhold;

/// <summary>What a sign-in claim granted.</summary>
public sealed class RewardReplyMessage
{
    public List<Reward> Rewards = [];
}
