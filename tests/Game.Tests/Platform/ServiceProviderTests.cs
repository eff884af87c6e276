/*
 * Checks how ServiceProviderManager and KWServiceProvider pass on prices, purchases and platform
 * reports, in a session started without a scene. The constructor subscribes to the manager's
 * events, and each handler adds a word to heard, so a test compares both what arrived and in which
 * order. Tests call the provider's methods with the text the Java side would send. The manager
 * relays reports only after Init.
 */
using System.Globalization;
using Velmora.Phone;
using Velmora.Tools;

namespace Velmora.Brenhold.Tests;

public sealed class ServiceProviderTests : IDisposable
{
    private readonly Session session = new(new SessionOptions { Scene = null });
    /// <summary>
    /// Field initializers run in the order they are written, so the session exists before the
    /// manager is added.
    /// </summary>
    private readonly ServiceProviderManager services = new SceneObject("Platform").Add<ServiceProviderManager>();
    private readonly List<string> heard = [];

    public ServiceProviderTests()
    {
        services.PurchaseSucceeded += _ => heard.Add("bought");
        services.PurchaseFailed += (_, error) => heard.Add($"failed:{error}");
        services.OnGameExitComplete += exits => heard.Add($"exit:{exits}");
        services.OnShowGameExitComplete += () => heard.Add("ask");
    }

    private static KWServiceProvider Provider => KWServiceProvider.Instance!;

    public void Dispose() => session.Dispose();

    [Fact]
    public void PricesAndPurchasesNeedTheSetUp()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        services.Products.AddProductData(new ProductData { productID = "whole", defaultPrice = 6.0m });
        services.Products.AddProductData(new ProductData { productID = "half", defaultPrice = 12.50m });
        // Before Init a known product has no price text, and the purchase and exit report that
        // follow are not heard.
        Assert.Equal("", services.GetLocalizedPriceString("whole"));
        services.Purchase(new PurchaseArgs());
        Provider.OnGameExit("true");

        services.Init();
        services.Purchase(new PurchaseArgs());

        // Trailing zeros go and the decimal point stays despite the German culture: 6.0 becomes 6
        // and 12.50 becomes 12.5. Unknown and null ids give an empty text.
        Assert.Equal(["￥6", "￥12.5", "", ""], new[] { "whole", "half", "unknown", null }.Select(services.GetLocalizedPriceString));
        // The single entry comes from the purchase after Init; its arguments name no product, and
        // it fails with an empty reason.
        Assert.Equal(["failed:"], heard);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void TheJavaSidesReportsAreRelayed()
    {
        services.Init();
        Provider.OnGameExit("true");
        Provider.OnGameExit("false");
        Provider.OnLaunchGoodsPay("""{"result":0}""");
        // A failure with an empty errorMsg gets a default text, while the next one passes on its
        // own "no".
        Provider.OnLaunchGoodsPay("""{"result":1,"errorMsg":""}""");
        Provider.OnLaunchGoodsPay("""{"result":2,"errorMsg":"no"}""");
        Provider.NotifyCallback("""{"method":"m","args":"a"}""");

        var ads = new PXGameProvider();
        // The ad report with result 0 reaches this handler as Finished; the status and coin
        // reports add nothing to heard.
        ads.CloseEvent += result => heard.Add($"{result}");
        Provider.OnAdsOpenResult("""{"result":0}""");
        Provider.OnAdsStatusChanged("""{"status":9}""");
        Provider.OnAdsRequestAddGameCoin("""{"result":0}""");

        Assert.Equal(["exit:True", "ask", "bought", "failed:支付失败", "failed:no", "Finished"], heard);
        Assert.Contains(session.Lines, line => line.Message == "Unhandled message, method=m, args=a");
    }

    [Fact]
    public void AVideoCanFailInASceneWithoutSound()
    {
        // No scene was loaded, so the test adds the time service itself.
        new SceneObject("Time").Add<TimeService>();
        Provider.AdsOpenResultEvent += report => heard.Add($"ad:{report.result}");
        var row = GameDataSet.Instance.GetAdvertisementItemData(AdCategory.GetKey)!;
        // Fails the ids of both networks, so that no fallback can rescue the video.
        foreach (string id in row.first_AndroidIDs.Concat(row.second_AndroidIDs))
        {
            Registry.Get<AdSupply>().Answers[id] = AdAnswer.Fail;
        }

        Provider.OpenAds(row.ItemID, AdsType.RewardedVideo);
        session.Step(10);

        Assert.Equal(["ad:1"], heard);
        Assert.StartsWith("Error: secondNetwork rewardVideo ad:", Assert.Single(session.Errors));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"result\":")]
    [InlineData("[1]")]
    public void BadJsonIsDropped(string json)
    {
        // With the set-up done, silence can only come from the bad text and not from a missing
        // Init.
        services.Init();
        Provider.AdsOpenResultEvent += _ => heard.Add("ad");
        Action<string>[] callbacks =
            [Provider.OnLaunchGoodsPay, Provider.OnGameExit, Provider.OnAdsOpenResult, Provider.NotifyCallback];

        Array.ForEach(callbacks, callback => callback(json));

        Assert.Empty(heard);
        // Each callback logs one error for the text it drops, so four calls leave four errors.
        Assert.Equal(callbacks.Length, session.Errors.Length);
    }

    [Fact]
    public void TheClipboardIsTheDevices_AndAnswersOnlyTheLatestReader()
    {
        SystemUtility.Instance.SetClipboard("say \"owl\"");
        // Replaced by the next reader before a step has passed, so its callback must not run.
        SystemUtility.Instance.GetClipboard(_ => heard.Add("dropped"));
        SystemUtility.Instance.GetClipboard(heard.Add);
        session.Step(3);
        Assert.Equal(["say \"owl\""], heard);

        new SceneObject("Debug").Add<SystemUtilityDebug>();
        session.Step();
        session.Click("Paste");
        // The pasted text arrives some steps after the click, so it has to be waited for before
        // typing.
        session.Step(3);
        session.Click("Content");
        // Moves the caret to the end, so that the exclamation mark follows the pasted text.
        session.PressKey(Key.End);
        session.Type("!");
        session.Click("Copy");
        session.Step();

        Assert.Equal("say \"owl\"!", Device.Current.Clipboard);
        Assert.Equal(10000, SystemUtility.Instance.GetVersionCode());
        Assert.Empty(session.Errors);
    }
}
