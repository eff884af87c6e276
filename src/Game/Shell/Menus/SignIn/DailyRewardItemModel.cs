using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>One day of the sign-in calendar.</summary>
public sealed class DailyRewardItemModel : BindableObject
{
    private readonly PlayerMessage player = PlayerCharacter.Instance.PlayerMsg;
    private readonly RewardItemModel? bonus;

    public DailyRewardItemModel(DailyRewardData row)
    {
        NestDailyRewardData = row;
        NestRewardItemModel = row.Rewards is [var first, ..] ? new RewardItemModel(first) : null;
        bonus = row.Rewards is [_, var second, ..] ? new RewardItemModel(second) : null;
        player.PropertyChanged += OnPlayerChanged;
    }

    public DailyRewardData NestDailyRewardData { get; }

    public RewardItemModel? NestRewardItemModel { get; }

    public int Day => NestDailyRewardData.Day;

    public string Title => Localization.Instance.Get(NestDailyRewardData.Title) ?? "";

    public string Desc => NestDailyRewardData.Description;

    public string AwardIconBgName => NestRewardItemModel?.IconBGName ?? "";

    public string AwardIconName => NestRewardItemModel?.IconName ?? "";

    public string AwardName => NestRewardItemModel?.Name ?? "";

    public int AwardValue => NestDailyRewardData.Rewards.FirstOrDefault()?.Amount ?? 0;

    /// <summary>Whether the day has a second reward.</summary>
    public bool HasBonus => bonus is not null;

    public string BonusIconName => bonus?.IconName ?? "";

    public int BonusValue => bonus?.Count ?? 0;

    public bool CanSign => player.CanSign;

    public bool IsSignIn => player.SignedThisWeek >= Day;

    /// <summary>Whether a claim now would take this day.</summary>
    public bool IsCurrentSign => CanSign && Day == player.SignedThisWeek + 1;

    public ICommand? SignCommand { get; set => SetProperty(ref field, value); }

    public AnimatorTrigger SignInEvent { get; } = new();

    public BooleanEvent GoldFlyTrigger { get; } = new();

    public UIItemFlyManager.TargetType FlyTargetType => UIItemFlyManager.TargetType.DailyRewardGold;

    /// <summary>Set when the reward reaches its counter, which closes the calendar unless the player has left it already.</summary>
    public bool FlyDone
    {
        get;
        set
        {
            if (SetProperty(ref field, value) && value && MenuActions.IsOnTop(ScreenPanelsContainer.DailyRewardPanel))
            {
                ScreenManagerEx.Instance!.PopState();
            }
        }
    }

    public void LanguageChange() => NotifyPropertyChanged(nameof(Title));

    public void Clear() => player.PropertyChanged -= OnPlayerChanged;

    internal void Refresh() =>
        Array.ForEach([nameof(CanSign), nameof(IsSignIn), nameof(IsCurrentSign), nameof(AwardValue)], NotifyPropertyChanged);

    // A push sets the two one after the other, and only both together tell the day.
    private void OnPlayerChanged(object sender, string? name)
    {
        if (name is nameof(PlayerMessage.SignDays) or nameof(PlayerMessage.LastSignTime))
        {
            Refresh();
        }
    }
}
