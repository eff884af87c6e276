namespace Velmora.Brenhold;

/// <summary>Knows where the content server is, and keeps the configuration that was downloaded from it.</summary>
public sealed class MasterServer : Component
{
    /// <summary>Without a closing slash.</summary>
    public string cdnUrl = "";

    public static MasterServer? Instance => SceneSingleton.Find<MasterServer>();

    public Config currentConfig { get; set; } = new();

    /// <summary>The default configuration, with everything online switched off, when the scene has no master server.</summary>
    internal static Config ConfigOrDefault => Instance?.currentConfig ?? new Config();

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnDisable() => SceneSingleton.Clear(this);

    /// <summary>The server's configuration file.</summary>
    public sealed class Config
    {
        public bool enableGameServer;
        public string? gameServer;
        public int gameServerPort;
        public bool enablePatchServer;

        /// <summary>The client patch versions for which the content server holds bundles.</summary>
        public List<int>? patchVersions;
    }
}
