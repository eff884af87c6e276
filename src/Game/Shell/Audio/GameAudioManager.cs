using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>
/// Plays a scene's sounds by name; each clip is the audio source of one child. The current and the incoming music make
/// one channel and all other voices the effects channel, each with its own switch and volume.
/// </summary>
public sealed partial class GameAudioManager : BindableScenard, IAudioPlayer
{
    public const string SoundSwitchString = "SoundSwitch";
    public const string EffectSwitchString = "EffectSwitch";

    /// <summary>The current music.</summary>
    public AudioSource? loopBgm;
    public bool isSoundMute;
    public bool isEffectMute;
    public float soundVolume = 0.5f;
    public float effectVolume = 1;

    private readonly Dictionary<string, List<MultipleAudioUnit>> mutipleAudioDictionary = [];

    // The music that is fading in.
    private AudioSource? pendingBgm;

    public GameAudioManager()
    {
        SoundSwitchCommand = new RelayCommand(() => SoundSwitch = !SoundSwitch);
        EffectSwitchCommand = new RelayCommand(() => EffectSwitch = !EffectSwitch);
    }

    public static GameAudioManager? Instance => SceneSingleton.Find<GameAudioManager>(quiet: true);

    /// <summary>Whether the music is on. Setting it also stores the choice.</summary>
    public bool SoundSwitch
    {
        get;
        set
        {
            SetProperty(ref field, value);
            SetSoundSwitch(value);
            PreferenceSetBool(SoundSwitchString, value);
        }
    }

    /// <summary>Whether the effects are on. Setting it also stores the choice.</summary>
    public bool EffectSwitch
    {
        get;
        set
        {
            SetProperty(ref field, value);
            SetEffectSwitch(value);
            PreferenceSetBool(EffectSwitchString, value);
        }
    }

    public ICommand SoundSwitchCommand { get; }

    public ICommand EffectSwitchCommand { get; }

    public ICommand BackCommand { get; } = new RelayCommand(() => MessageBoxManager.Instance?.CloseCurrentMessagebox(true));

    private IEnumerable<AudioSource> MusicVoices => new[] { loopBgm, pendingBgm }.OfType<AudioSource>();

    private IEnumerable<AudioSource> EffectVoices => mutipleAudioDictionary
        .Where(clip => clip.Key != loopBgm?.Name && clip.Key != pendingBgm?.Name)
        .SelectMany(clip => clip.Value, (_, voice) => voice.Audio);

    /// <summary>A missing key counts as on.</summary>
    public static bool PreferenceGetBool(string name) => Preferences.Get(name, fallback: 1) != 0;

    public static void PreferenceSetBool(string name, bool value)
    {
        Preferences.Set(name, value ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>Plays a clip, over again if it was under way.</summary>
    public void PlaySingleAudio(string? audioName, bool isBgm = false)
    {
        if (Find(audioName) is { } voice)
        {
            Play(voice, isBgm);
        }
    }

    /// <summary>Loops a clip, unless it is under way.</summary>
    public void PlaySingleLoopAudio(string? audioName, bool isBgm = false)
    {
        if (Find(audioName) is { IsPlaying: false } voice)
        {
            voice.Loop = true;
            Play(voice, isBgm);
        }
    }

    /// <summary>Without <paramref name="force"/>, a clip that is under way is left alone.</summary>
    public void StopSingleLoopAudio(string? audioName, bool force)
    {
        if (Find(audioName) is { } voice && (force || !voice.IsPlaying))
        {
            voice.Loop = false;
            voice.Stop();
        }
    }

    public void StopSingleAudio(string? audioName) => Find(audioName)?.Stop();

    public AudioClip? GetAudioClip(string? audioName) => Find(audioName)?.Clip;

    /// <summary>Switches the music channel without storing the choice.</summary>
    public void SetSoundSwitch(bool soundSwitch) => Mute(MusicVoices, isSoundMute = !soundSwitch);

    /// <summary>Switches the effects channel without storing the choice.</summary>
    public void SetEffectSwitch(bool effectSwitch) => Mute(EffectVoices, isEffectMute = !effectSwitch);

    public void MuteAllAudio()
    {
        SetSoundSwitch(false);
        SetEffectSwitch(false);
    }

    /// <summary>Silences what is playing while an advertisement fills the screen.</summary>
    public void ADMuteAllAudio() => Mute(MusicVoices.Concat(EffectVoices), true);

    public void ADOpenAllAudio()
    {
        Mute(MusicVoices, isSoundMute);
        Mute(EffectVoices, isEffectMute);
    }

    public void SetSoundVolume(float volume) => SetVolume(MusicVoices, soundVolume = volume);

    public void SetEffectVolume(float volume) => SetVolume(EffectVoices, effectVolume = volume);

    protected override void OnWake()
    {
        foreach (var child in Owner.Children)
        {
            if (child.Get<AudioSource>() is { } voice)
            {
                voice.PlayOnWake = false;
                mutipleAudioDictionary.TryAdd(child.Name, [new MultipleAudioUnit(voice)]);
            }
        }

        Mixer.Current.Paused = false;
        SceneSingleton.Register(this);
    }

    protected override void OnEnable()
    {
        Registry.Set<IAudioPlayer>(this);
        rangeBgms = bgms;
        SoundSwitch = PreferenceGetBool(SoundSwitchString);
        EffectSwitch = PreferenceGetBool(EffectSwitchString);
    }

    protected override void OnStart() => BindUtility.AddSource(this, nameof(GameAudioManager));

    protected override void OnDisable()
    {
        SceneSingleton.Clear(this);
        if (Registry.Find<IAudioPlayer>() == this)
        {
            Registry.Set<IAudioPlayer>(null);
        }
    }

    protected override void OnDestroy() => BindUtility.RemoveSource(this);

    private static void Mute(IEnumerable<AudioSource> voices, bool mute) => voices.ToList().ForEach(voice => voice.Mute = mute);

    private static void SetVolume(IEnumerable<AudioSource> voices, float volume) =>
        voices.ToList().ForEach(voice => voice.Volume = volume);

    private List<MultipleAudioUnit>? VoicesOf(string? audioName) => mutipleAudioDictionary.GetValueOrDefault(audioName ?? "");

    /// <summary>A clip's first voice.</summary>
    private AudioSource? Find(string? audioName) => VoicesOf(audioName)?[0].Audio;

    private float VolumeOf(bool isBgm) => isBgm ? soundVolume : effectVolume;

    private void JoinChannel(AudioSource voice, bool isBgm) =>
        (voice.Mute, voice.Volume) = (isBgm ? isSoundMute : isEffectMute, VolumeOf(isBgm));

    private void Play(AudioSource voice, bool isBgm)
    {
        JoinChannel(voice, isBgm);
        voice.Play();
        loopBgm = isBgm ? voice : loopBgm;
    }

    /// <summary>One voice of a clip, and who last played it.</summary>
    private sealed record MultipleAudioUnit(AudioSource Audio)
    {
        public object? Owner { get; set; }
    }
}
