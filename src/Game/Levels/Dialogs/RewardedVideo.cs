namespace Velmora.Brenhold;

/// <summary>The video that pays gold to whoever watches it to the end.</summary>
internal static class RewardedVideo
{
    public const int Gold = 1;

    public static void Offer(Action paid) => Utils.OpenAd(AdCategory.GetKey, result =>
    {
        if (result == AdsResult.Finished)
        {
            LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, Gold);
            paid();
        }
    });
}
