/*
 * Fills the Registry with the ad networks, store, analytics and Java bridge; Handset.Boot calls it
 * before it loads the first scene.
 */
using Velmora.Brenhold;

namespace Velmora.Phone;

/// <summary>The services that a phone would bring, all made locally. Nothing leaves the machine.</summary>
internal static class PhoneServices
{
    public static void Register()
    {
        var supply = Registry.Get<AdSupply>();
        var screen = new AdScreen();
        Registry.Set<IFirstAdNetwork>(new FirstAdNetwork(supply, screen));
        Registry.Set<ISecondAdNetwork>(new SecondAdNetwork(supply, screen));
        Registry.Set<IStore>(new LocalStore());
        Registry.Set<IAnalyticsService>(new AnalyticsFile(Path.Combine(Device.DataFolder, AnalyticsFile.FileName)));
        Registry.Set<IJavaBridge>(new LocalBridge());
        // Each call of Register adds this handler again, so a second call on the same device would
        // show two toasts.
        Device.Current.StorePageOpened += _ => ToastController.Instance?.Show(Localization.Instance.Get("Phone_StorePage"));
    }
}
