using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>
/// The gacha screen: a box opens and deals its cards.
/// Each card pays exactly once: when its face is shown, or else when it is left behind.
/// </summary>
public sealed partial class GachaBoxViewModel : BindableScenard
{
    public const string BindingName = "GachaBoxViewModel";

    private const string DiamondEntry = "0";
    private const string GoldEntry = "1";
    private const int GoldFactor = 500;

    /// <summary>Seconds between the end of the box's animation and the cards.</summary>
    public float viewDetailItemDelayTime = 0.25f;

    /// <summary>For a screen with fixed places for its cards: each data context on or below this object is one.</summary>
    public RectTransform? childParent;

    // The cards of the last reply that have not paid yet.
    private readonly List<GachaBoxItemModel> shadowGachaBoxList = [];
    private Routine? reveal;

    public enum GachaPanelState
    {
        WaitOpenGachaBox,
        GachaBoxAnim,
        WaitOpendDetail,
        DetailAllOpend,
    }

    public static GachaBoxViewModel? Instance => SceneSingleton.Find<GachaBoxViewModel>();

    /// <summary>The cards on show.</summary>
    public ObservableList<GachaBoxItemModel> GachaBoxList { get; } = [];

    public GachaPanelState CurrentPanelState { get; private set => SetProperty(ref field, value); }

    /// <summary>The player's gold when the screen was entered.</summary>
    public float CurrentTotalSoul { get; private set => SetProperty(ref field, value); }

    public GachaBoxLook CurGachaBoxType { get; private set => SetProperty(ref field, value); }

    public int RewardCount { get; private set => SetProperty(ref field, value); }

    public bool IsOpening { get; private set => SetProperty(ref field, value); }

    public AnimatorTrigger OpenBoxTrigger { get; } = new();

    public AnimatorTrigger CloseBoxTrigger { get; } = new();

    public ICommand BackCommand => field ??= MenuActions.Back();

    /// <summary>Plays the opening of a box that has been paid for.</summary>
    public ICommand OpenGachaBoxCommand => field ??= new RelayCommand(PlayOpening);

    public ICommand OpenBoxAnimEndCommand => field ??= new RelayCommand(OpenBoxAnimEnd);

    public ICommand ShowAllGachaReward => field ??= new RelayCommand(ShowAll);

    public ICommand ConfirmDetailCommand => field ??= new RelayCommand(Confirm);

    /// <summary>For the box's animation to call when it ends.</summary>
    public void OpenBoxAnimEnd()
    {
        if (CurrentPanelState == GachaPanelState.GachaBoxAnim && reveal is not { IsRunning: true })
        {
            reveal = StartRoutine(DealSoon());
        }
    }

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnStart()
    {
        ClientService.Instance.ReplyOpenGachaBoxEvent += OnBoxDrawn;
        ScreenManagerEx.Instance?.RegisterStateEvent(ScreenPanelsContainer.GachaBoxMenu, OnEnter, OnLeave);
        BindUtility.AddSource(this, BindingName);
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    protected override void OnQuit() => PayRemainingCards();

    protected override void OnDestroy()
    {
        ClientService.Instance.ReplyOpenGachaBoxEvent -= OnBoxDrawn;
        BindUtility.RemoveSource(this);
    }

    /// <summary>The card that comes with every box. It is a copy, because the table's row may also be drawn.</summary>
    private static NewGachaBoxConfig? CurrencyEntryOf(NewGachaBoxRarityConfig? box)
    {
        bool diamonds = box?.CurrencyType == CurrencyType.Diamond;
        if (box is null || GameDataSet.Instance.GetGachaBoxItemData(diamonds ? DiamondEntry : GoldEntry) is not { } row)
        {
            return null;
        }

        int count = box.Amount.RangeValue2Int() * (diamonds ? 1 : GoldFactor);
        return new() { ItemID = row.ItemID, ItemRef = row.ItemRef, ReturnSoulCount = row.ReturnSoulCount, Count = count };
    }

    private void OnEnter() =>
        (CurrentTotalSoul, CurrentPanelState, IsOpening) = (PlayerCharacter.Instance.Gold, GachaPanelState.WaitOpenGachaBox, false);

    private void OnLeave()
    {
        foreach (var card in GachaBoxList)
        {
            card.QuillanAnimationName = GachaBoxItemModel.CloseAnimation;
        }

        reveal?.Stop();
        GachaBoxList.Clear();
        PayRemainingCards();
    }

    private void OnBoxDrawn(GachaboxResult result, GachaReplyMessage? drawn)
    {
        if (result == GachaboxResult.NotEnoughMoney)
        {
            ToastViewModel.Instance?.ShowText("没有足够多的金币", inGame: false);
        }
        else if (result == GachaboxResult.Success && drawn is not null)
        {
            PayRemainingCards();
            MakeCards(drawn);
            CurrentPanelState = GachaPanelState.GachaBoxAnim;

            // The player may have left while the request was on its way.
            if (!MenuActions.IsOnTop(ScreenPanelsContainer.GachaBoxMenu))
            {
                PayRemainingCards();
            }
        }
    }

    private void MakeCards(GachaReplyMessage drawn)
    {
        var tables = GameDataSet.Instance;
        var entries = drawn.rewards.Select(tables.GetGachaBoxItemData)
            .Prepend(CurrencyEntryOf(tables.GetGachaBoxRarityItemData(drawn.rarityGachaBoxID)));
        shadowGachaBoxList.AddRange(entries.OfType<NewGachaBoxConfig>().Select(entry => new GachaBoxItemModel(entry, OnCardShown)));
        shadowGachaBoxList.ForEach(card => card.ShowTrigger.SetTrigger());
        RewardCount = shadowGachaBoxList.Count;
        foreach (var (slot, card) in (childParent?.Owner.GetAllInChildren<IDataContext>() ?? []).Zip(shadowGachaBoxList))
        {
            slot.Source = card;
        }
    }

    private void PlayOpening()
    {
        OpenBoxTrigger.SetTrigger();
        IsOpening = true;
    }

    private IEnumerable<Wait> DealSoon()
    {
        yield return Wait.Seconds(viewDetailItemDelayTime);
        CurrentPanelState = GachaPanelState.WaitOpendDetail;
        GachaBoxList.Clear();
        GachaBoxList.AddRange(shadowGachaBoxList);
    }

    private void OnCardShown(GachaBoxItemModel card)
    {
        Pay(card);
        if (GachaBoxList.Count > 0 && GachaBoxList.All(each => each.ShowDetail))
        {
            CurrentPanelState = GachaPanelState.DetailAllOpend;
        }
    }

    private void ShowAll()
    {
        foreach (var card in GachaBoxList)
        {
            card.ShowDetails();
        }

        CurrentPanelState = GachaPanelState.DetailAllOpend;
    }

    private void Confirm()
    {
        CurrentPanelState = GachaPanelState.WaitOpenGachaBox;
        CloseBoxTrigger.SetTrigger();
        GachaBoxList.Clear();
        ScreenManagerEx.Instance?.PopState();
    }

    private void Pay(GachaBoxItemModel card)
    {
        if (shadowGachaBoxList.Remove(card))
        {
            LocalServerService.Instance.AddByNewGachaBoxConfig(card.NestData);
        }
    }

    private void PayRemainingCards() => Array.ForEach(shadowGachaBoxList.ToArray(), Pay);
}
