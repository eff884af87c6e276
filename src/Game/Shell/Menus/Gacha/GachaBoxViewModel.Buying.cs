/*
 * Sells gacha boxes along two paths. BuyGachaBox asks first and then lets BuyForGold check the
 * gold and send the request. BuyForDiamondsCommand goes straight to OpenGachaBox, which shows the
 * screen and sends the request after a short delay. On both paths the server's answer comes back
 * through OnBoxDrawn, which makes the cards.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

// Getting a box: for gold after a question, for diamonds at once.
public sealed partial class GachaBoxViewModel
{
    private const int GachaBoxPrice = 10;
    private const int RequestDelayMilliseconds = 100;

    /// <summary>The box that is on sale.</summary>
    public string boxId = "";

    /// <summary>The shop rows that pay for it.</summary>
    public string goldShopItemId = "";
    public string diamondShopItemId = "";

    /// <summary>
    /// True only from a call of OpenGachaBox until its delayed Send runs. Meanwhile neither buying
    /// command can execute; it does not wait for the reply.
    /// </summary>
    private bool isRequestWaiting;

    public int GoldPrice => GachaBoxPrice;

    public int DiamondPrice => DiamondOffer?.IntPrice ?? 0;

    public ICommand BuyGachaBox =>
        field ??= new RelayCommand(() => Ask("箱子", "购买并开启", BuyForGold), () => !isRequestWaiting);

    /// <summary>
    /// Without an offer the price is null, and a comparison with null is false, so the command
    /// stays disabled.
    /// </summary>
    public ICommand BuyForDiamondsCommand => field ??= new RelayCommand(
        () => OpenGachaBox(DiamondOffer, boxId),
        () => !isRequestWaiting && PlayerCharacter.Instance.Diamond >= DiamondOffer?.IntPrice);

    /// <summary>
    /// A row is looked up until one is found and then kept.
    /// </summary>
    private ShopItemData? DiamondOffer => field ??= GameDataSet.Instance.GetShopItemData(diamondShopItemId);

    /// <summary>Shows the screen and has a box drawn. Without a shop item it is free.</summary>
    public void OpenGachaBox(ShopItemData? shopItem, string id)
    {
        // An unknown box id keeps the look that is already set.
        CurGachaBoxType = GameDataSet.Instance.GetGachaBoxRarityItemData(id)?.gachaBoxType ?? CurGachaBoxType;
        // The screen goes up before the request goes out, because OnBoxDrawn pays the cards at
        // once when this screen is not on top.
        ScreenManagerEx.Instance?.PushState(ScreenPanelsContainer.GachaBoxMenu);
        isRequestWaiting = true;
        Utils.DelayCallBack(Send, RequestDelayMilliseconds);

        void Send()
        {
            isRequestWaiting = false;
            ClientService.Instance.ServerService.OpenGachaBox(shopItem, id);
        }
    }

    private static void Ask(string message, string yesText, Action? onYes) =>
        MessageBoxManager.Instance?.Open(ScreenPanelsContainer.GachaBoxMessageBox, new MessageBoxArgs
        {
            messageText = message,
            yesText = yesText,
            count = $"{GachaBoxPrice}",
            resultCallback = answer =>
            {
                // Cancel comes from a box that is being closed already.
                if (answer != MessageBoxResult.Cancel)
                {
                    MessageBoxManager.Instance?.ClosePending(ScreenPanelsContainer.GachaBoxMessageBox, isCallback: true);
                }

                // This runs after the closing above, because BuyForGold may open the same message
                // box again.
                if (answer == MessageBoxResult.Yes)
                {
                    onYes?.Invoke();
                }
            },
        });

    private void BuyForGold()
    {
        // 9 gold brings up the second message, while 10 is enough to go on.
        if (PlayerCharacter.Instance.Gold < GachaBoxPrice)
        {
            Ask("金币不足", "前往购买", onYes: null);
        }
        else if (GameDataSet.Instance.GetShopItemData(goldShopItemId) is { } offer)
        {
            ClientService.Instance.ServerService.OpenGachaBox(offer, boxId);
        }
    }
}
