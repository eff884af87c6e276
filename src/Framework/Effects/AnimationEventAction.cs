namespace Velmora;

/// <summary>Turns a clip's events into particle effects and sounds.</summary>
public sealed class AnimationEventAction : Component
{
    public List<EffectConfig> configs = [];

    private readonly Dictionary<string, EffectConfig> effectDictionary = [];

    /// <summary>An unknown key does nothing, and no key is known before the component has started.</summary>
    public void PlayEffect(string key)
    {
        if (!effectDictionary.TryGetValue(key, out var config))
        {
            return;
        }

        config.fxs.ForEach(ParticlePlayer.PlayFx);
        if (!string.IsNullOrEmpty(config.audioName))
        {
            Registry.Find<IAudioPlayer>()?.PlaySingleAudio(config.audioName, isBgm: false);
        }
    }

    protected override void OnStart() => configs.ForEach(config => effectDictionary.Add(config.key, config));

    /// <summary>What one key plays.</summary>
    public sealed class EffectConfig
    {
        public string key = "";
        public string audioName = "";
        public List<ParticleSystem> fxs = [];
    }
}
