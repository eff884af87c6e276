namespace Velmora.Brenhold;

/// <summary>Adds the one entry for advertisements to <see cref="Utils"/>.</summary>
public static class AdEntry
{
    extension(Utils)
    {
        /// <summary>Asks for a placement's ad. False when the game declines to; the callback is then never called.</summary>
        public static bool OpenAd(AdCategory type, Action<AdsResult>? callback)
        {
            if (GameDataSet.Instance.GetAdvertisementItemData(type) is not { } row)
            {
                return false;
            }

            if (row.ItemAdsType != AdsType.RewardedVideo && PlayerCharacter.Instance.RemoveAd)
            {
                Log.Info("exempt ad");
                return false;
            }

            bool available = AdvertisementManager.Instance.IsRewardVideoAvailable(row.ItemID, row.ItemAdsType);
            float roll = Utils.Random01();
            if (!available || roll > row.gailv_android)
            {
                return false;
            }

            AdvertisementManager.Instance.Show(row.ItemID, row.ItemAdsType, callback);
            AnalyticsManager.Instance?.SendEvent(new PlayAdType { type = row.Category.ToString() });
            return true;
        }
    }
}
