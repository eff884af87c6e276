/*
 * Keeps the player message that pushes from the client service fill in, and computes the values
 * shown on screen from it on demand. CreateInstance connects the chain: a push is deserialized
 * into PlayerMsg, whose change reports reach two handlers here. These pass on the balances,
 * refresh the equipped item and react to bought packages. ClearInstance takes the same chain
 * apart, so the two calls belong in pairs.
 */
namespace Velmora.Brenhold;

/// <summary>The client's copy of the player: name, balances and bought packages.</summary>
public sealed class PlayerCharacter : BindableObject
{
    public const string BindingName = "PlayerInfo";

    private static readonly TimeSpan removeAdRefreshDelay = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// The package flag last acted on. It starts with no bits set, so a first push without packages
    /// triggers nothing.
    /// </summary>
    private PackageCategoryFlag seenPackages;

    private PlayerCharacter()
    {
    }

    public static PlayerCharacter Instance => Registry.Get<PlayerCharacter>();

    public PlayerMessage PlayerMsg { get; } = new();

    public string UserID => PlayerMsg.UserID;

    /// <summary>A player who has not chosen a name is shown as a guest.</summary>
    public string PlayerName => UserID == PlayerMsg.Username ? "游客" + PlayerMsg.Username : PlayerMsg.Username;

    public string? PlayerIcon => string.IsNullOrEmpty(PlayerMsg.UserIcon) ? null : PlayerMsg.UserIcon;

    public bool RemoveAd => (PlayerMsg.PaymentState.PackageFlag & PackageCategoryFlag.ExemptAD) != 0;

    public long Gold => PlayerMsg.Gold;

    public long Diamond => PlayerMsg.Diamond;

    /// <summary>The way to the next player level; a bar always shows a sliver of it.</summary>
    public float EmpiricalProgress => GameDataSet.Instance.GetPlayerLevelItem(PlayerMsg.PlayerLevel)?.needEmpirical switch
    {
        null => 0,
        <= 0 => 1,
        int needed => PlayerMsg.Empirical == 0 ? 0.01f : (float)PlayerMsg.Empirical / needed,
    };

    public string PlayerIconName => GameDataSet.Instance.GetPlayerLevelData(PlayerMsg.PlayerLevel)?.IconName ?? "";

    public static string GetLocalizedCurrencySymbol() => Localization.Instance.Language == Language.CHS ? "￥" : "$";

    public static string ConvertCurrenyTypeToIconName(CurrencyType type) => type switch
    {
        CurrencyType.CNY => "Icon_hun",
        CurrencyType.Diamond => "Icon_Zuanshi",
        _ => "Icon_jinbi",
    };

    /// <summary>Reads RRGGBBAA.</summary>
    public static Color HexToColor(string hex)
    {
        // Two digits make one byte, so FF000080 gives 255, 0, 0, 128. A leading # or an odd length
        // throws a FormatException, and six digits fail on the missing fourth byte.
        byte[] parts = Convert.FromHexString(hex);
        return Color.FromBytes(parts[0], parts[1], parts[2], parts[3]);
    }

    public void CreateInstance()
    {
        BindingManager.Instance.AddSource(this, BindingName);
        PlayerMsg.PropertyChanged += OnPlayerChanged;
        PlayerMsg.PaymentState.PropertyChanged += OnPaymentStateChanged;
        // Connected last, so that both handlers are listening before a push can write to the
        // message.
        ClientService.Instance.PushPlayerDataEvent += PlayerMsg.Deserialize;
    }

    public void ClearInstance()
    {
        PlayerMsg.PropertyChanged -= OnPlayerChanged;
        PlayerMsg.PaymentState.PropertyChanged -= OnPaymentStateChanged;
        ClientService.Instance.PushPlayerDataEvent -= PlayerMsg.Deserialize;
        BindingManager.Instance.RemoveSource(this);
    }

    private void OnPlayerChanged(object sender, string? name)
    {
        // This works because the message and this class use the same names for the balances;
        // renaming one side alone would silently stop the updates.
        if (name is nameof(Gold) or nameof(Diamond))
        {
            NotifyPropertyChanged(name);
        }
        else if (name is nameof(PlayerMessage.SelectedCharacter))
        {
            BagManager.Instance.UpdateEquipedCharacterItem();
        }
    }

    private void OnPaymentStateChanged(object sender, string? name)
    {
        // A record reports every field of a push, changed or not.
        if (seenPackages == PlayerMsg.PaymentState.PackageFlag)
        {
            return;
        }

        // Stored before anything is announced, so the remaining field reports of the same push end
        // at the check above.
        seenPackages = PlayerMsg.PaymentState.PackageFlag;
        if (TimeService.Instance is { } time)
        {
            time.CreateAndStartTask(() => NotifyPropertyChanged(nameof(RemoveAd)), removeAdRefreshDelay);
        }
        else
        {
            NotifyPropertyChanged(nameof(RemoveAd));
        }

        Log.Info("ipa close banner");
        AdvertisementManager.Instance.CloseBanner();
        ToastController.Instance?.Show(Localization.Instance.Get(TranslationID.AdsRemoved));
    }
}
