namespace Velmora.Brenhold;

/// <summary>Asks for the splash ad when its scene starts.</summary>
public sealed class SplashAdController : Component
{
    private const string AdId = "splash";

    public void CloseSplash() => AdvertisementManager.Instance.CloseImmediately(AdId);

    protected override void OnStart() => AdvertisementManager.Instance.ShowImmediately(AdId, AdsType.None);
}

/// <summary>Makes sure that the ad facade exists. The banner itself is asked for with <c>Utils.OpenAd</c>.</summary>
public sealed class BannerController : Component
{
    public AdvertisementManager? AdManager { get; private set; }

    public void OpenBanner() { }

    public void CloseBanner() { }

    protected override void OnStart() => AdManager = AdvertisementManager.Instance;
}

/// <summary>Notes the return from the background; it shows no ad.</summary>
public sealed class ResumeAdController : Component
{
    public AdCategory category;

    public void OpenBackGameAd() => Log.Info("ResumeAdController");

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            OpenBackGameAd();
        }
    }
}

/// <summary>Groups the objects that belong to each ad, so that they can be hidden together.</summary>
public sealed class ADButtonHide : Component
{
    public List<HideItem> hideList = [];

    public sealed class HideItem
    {
        public string ID = "";
        public List<SceneObject> hideList = [];

        public void SetEnable(bool enable) => hideList.ForEach(target => target.SetActive(enable));
    }
}

/// <summary>A marker without behaviour.</summary>
public sealed class ServerProviderDeleted : Component;
