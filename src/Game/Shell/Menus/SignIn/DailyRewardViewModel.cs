/*
 * Builds an item model for each calendar day, the last one kept apart, and publishes itself for
 * binding. The days share one SignCommand, whose claim goes to the server service; the answer
 * arrives through ReplyClaimDailyRewardEvent, where success refreshes the days and plays the
 * effects on the day noted at the click. OnUpdate runs the same refresh when the date changes.
 * What OnWake and OnStart subscribe or register, OnDestroy takes back.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>The seven-day sign-in calendar. It opens by itself once per run when there is something to claim.</summary>
public sealed class DailyRewardViewModel : BindableScenard
{
    public const string BindName = "DailyRewardViewModel";

    private const float SecondsUntilOpening = 0.6f;

    private DailyRewardItemModel[] days = [];
    private DailyRewardItemModel? selectedItemModel;
    /// <summary>
    /// Starts at the default date, so the first update counts as a new day and refreshes once.
    /// </summary>
    private DateTime shownDate;

    /// <summary>The days before the last.</summary>
    public ObservableList<DailyRewardItemModel> SignInItemList { get; set => SetProperty(ref field, value); } = [];

    public DailyRewardItemModel? LastDayItem { get; set => SetProperty(ref field, value); }

    public bool SignInComplete => Player.SignedToday;

    public int SignDoneCount => Player.SignDays;

    public bool CanGetAward => Player.CanSign;

    public ICommand CloseCommand => field ??= MenuActions.Back();

    public ICommand SignCommand => field ??= new RelayCommand(Claim, () => !SignInComplete);

    private static PlayerMessage Player => PlayerCharacter.Instance.PlayerMsg;

    protected override void OnWake() => Localization.Instance.LanguageChanged += OnLanguageChanged;

    protected override void OnStart()
    {
        var tables = GameDataSet.Instance;
        // TakeWhile stops at the first row of the last day instead of skipping it, so the rows
        // must come in day order: days 1 to 7 give six items here, and a row behind day 7 would be
        // left out.
        SignInItemList.AddRange(tables.dailyRewardDataDictionary.Values.TakeWhile(row => row.Day != SignInRules.LastDay).Select(DayOf));
        // Without a table row, one that carries only the day number is used, which keeps null out
        // of the days array.
        LastDayItem = DayOf(tables.GetDailyRewardData(SignInRules.LastDay) ?? new DailyRewardData { Day = SignInRules.LastDay });
        days = [.. SignInItemList, LastDayItem];
        BindUtility.AddSource(this, BindName);
        ClientService.Instance.ReplyClaimDailyRewardEvent += OnClaimAnswered;
        if (CanGetAward && !GlobalManager.Instance.isPopDailyReward)
        {
            GlobalManager.Instance.isPopDailyReward = true;
            ScreenManagerEx.Instance?.PushStateSoon(ScreenPanelsContainer.DailyRewardPanel, SecondsUntilOpening);
        }
    }

    // Nothing is pushed at midnight, yet a new day can be claimed from then on.
    protected override void OnUpdate()
    {
        if (TimeUtility.Now().Date is var today && today != shownDate)
        {
            shownDate = today;
            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        ClientService.Instance.ReplyClaimDailyRewardEvent -= OnClaimAnswered;
        Localization.Instance.LanguageChanged -= OnLanguageChanged;
        // Each day subscribed to the player's record in its constructor, and the record would
        // otherwise go on holding and notifying it.
        Array.ForEach(days, day => day.Clear());
        BindUtility.RemoveSource(this);
    }

    private DailyRewardItemModel DayOf(DailyRewardData row) => new(row) { SignCommand = SignCommand };

    private void Claim()
    {
        // Noted before the request, because the day stops being current once the claim is counted.
        // With two days signed, day 3 is current; after a full week that can be claimed again,
        // SignedThisWeek is 0 and day 1 is.
        selectedItemModel = Array.FindLast(days, day => day.IsCurrentSign);
        ClientService.Instance.ServerService.ClaimDailyReward();
    }

    private void OnClaimAnswered(DailyRewardResult result, RewardReplyMessage? granted)
    {
        if (result == DailyRewardResult.AlreadyClaimed)
        {
            ToastController.Instance?.Show(Localization.Instance.Get(TranslationID.DailyReward_AlreadyClaim));
        }
        else if (result == DailyRewardResult.Success)
        {
            // The day's state is brought up to date before its effects start. No day is noted when
            // none was current at the click, hence the null checks.
            Refresh();
            selectedItemModel?.SignInEvent.SetTrigger();
            selectedItemModel?.GoldFlyTrigger.Invoke(true);
        }
    }

    private void Refresh()
    {
        Array.ForEach([nameof(CanGetAward), nameof(SignDoneCount), nameof(SignInComplete)], NotifyPropertyChanged);
        Array.ForEach(days, day => day.Refresh());
    }

    private void OnLanguageChanged() => Array.ForEach(days, day => day.LanguageChange());
}
