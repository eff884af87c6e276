/*
 * Checks the audio manager and its helpers by playing clips in a small scene and reading back
 * which voices can be heard. StartShipped loads the Shell/Audio scene; a test then acts through
 * the manager's static instance and compares Heard, a sorted list of voice names, with an expected
 * string. A name appears there once per audible voice, so duplicates count. xUnit creates the
 * class anew for each test, so no voice or switch carries over from the TestApp of another.
 */
namespace Velmora.Brenhold.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestApp app = new();

    private static GameAudioManager Audio => GameAudioManager.Instance!;

    /// <summary>The voices that can be heard.</summary>
    private string Heard => string.Join(' ', app.App.Scene.FindAll<AudioSource>()
        .Where(voice => voice is { IsPlaying: true, Mute: false }).Select(voice => voice.Name).Order());

    public void Dispose() => app.Dispose();

    [Fact]
    public void EveryClipAndEveryNameHasItsVoice()
    {
        StartShipped();
        // Names come from two sides, the AudioName constants and the shipped .wav files, so a
        // constant without a clip fails just as a file that the manager does not know.
        var names = typeof(AudioName).GetFields().Select(constant => (string)constant.GetValue(null)!)
            .Concat(ContentStore.Current.List("Audio", ".wav").Select(path => path["Audio/".Length..]));
        Assert.All(names, name => Assert.Equal(name, Audio.GetAudioClip(name)?.Name));
    }

    [Fact]
    public void EachChannelFollowsItsOwnStoredSwitchAndComesBackAfterAnAd()
    {
        // The switch has to be stored before the scene is built, because the manager takes its
        // starting state from it. Rain is therefore not heard until the effect switch is executed.
        Preferences.Set("EffectSwitch", 0);
        StartShipped();
        app.Build("AudioAutoPlayer: { audioName: rain }");
        Assert.Equal(("music", 1), (Heard, Preferences.Get("SoundSwitch")));

        Audio.EffectSwitchCommand.Execute();
        Assert.Equal("music rain", Heard);
        Audio.SoundSwitchCommand.Execute();
        Assert.Equal(("rain", 0), (Heard, Preferences.Get("SoundSwitch")));

        // The ad mutes both channels without touching their own switches. Music was switched off
        // before the ad, so only rain may come back after it.
        Audio.ADMuteAllAudio();
        Assert.Equal("", Heard);
        Audio.ADOpenAllAudio();
        Assert.Equal("rain", Heard);
    }

    [Fact]
    public void ALoopIsNeitherRestartedNorStoppedWithoutForce()
    {
        StartShipped();
        Audio.PlaySingleLoopAudio("fire");
        // Ten steps move the clip past 0.1 s. Had the second play call restarted it, the position
        // would be back near zero.
        app.Step(10);
        Audio.PlaySingleLoopAudio("fire");
        Audio.StopSingleLoopAudio("fire", force: false);
        Assert.True(Voice("fire") is { Position: > 0.1f, Loop: true });
        Audio.StopSingleLoopAudio("fire", force: true);
        Assert.True(Voice("fire") is { IsPlaying: false, Loop: false });
    }

    [Fact]
    public void AnAutoPlayerNeedsNoManager()
    {
        var player = app.Build("AudioAutoPlayer: { audioName: rain }");
        app.Step();
        player.SetActive(false);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void ContentAndTheLowerLayersPlayThroughTheManager()
    {
        StartShipped();
        app.Build(
            "{ name: Cat, HitArea: , Sound: , AudioPlayer: { audioName: click }, Button: { clicked: { call: Sound.Play, with: mao } } }");
        app.Click("Cat");
        // The third route to a voice goes through the interface in the registry; the other two are
        // the button's AudioPlayer and its bound Sound.Play call. The unknown clip on the next
        // line must add neither a voice nor an error.
        Registry.Find<IAudioPlayer>()!.PlaySingleAudio("eat", false);
        Audio.PlaySingleAudio("no such clip");
        Assert.Equal("click eat mao music", Heard);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void FurtherVoicesAreLimitedMutedWithTheirChannelAndStoppedByOwner()
    {
        StartShipped();
        Audio.maxAudioCount = 3;
        Audio.EffectSwitch = false;
        // With a limit of 3 the fourth request is refused, even though the first three are muted.
        // That leaves one voice for app and two for this, so stopping by owner takes two and one
        // rain remains.
        foreach (object owner in new object[] { app, this, this, app })
        {
            Audio.PlayMultipleAudio("rain", owner, isBgm: false);
        }

        Assert.Equal("music", Heard);
        Audio.EffectSwitch = true;
        Assert.Equal("music rain rain rain", Heard);
        Audio.StopMultipleAudio("rain", this);
        Assert.Equal("music rain", Heard);
    }

    [Fact]
    public void APickedTrackIsTheCurrentMusicAndFadesOverToTheNext()
    {
        app.Build("{ use: Shell/Audio, AudioAutoPlayer: remove, GameAudioManager: { bgms: music } }");
        Audio.FadeOutBgm();
        Audio.PlayBgm();
        Audio.SetEffectSwitch(false);
        Assert.Equal("music", Heard);

        Voice("rain").Loop = true;
        Audio.FadeBgm(1, "rain");
        // Halfway through a fade of one second the old track has gone from 0.5 to 0.25. The
        // tolerance allows for the length of a frame.
        app.Wait(0.5);
        Assert.Equal(0.25, Voice("music").Volume, tolerance: 0.02);
        app.Wait(0.6);
        // Rain is heard although the effect switch is off, so the fade has moved it to the music
        // channel.
        Assert.Equal(("rain", "rain", 0.5f), (Heard, Audio.loopBgm?.Name, Voice("rain").Volume));

        Audio.FadeOutBgm();
        app.Wait(2.1);
        Assert.Equal("", Heard);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void ADuckedClipGoesDownWaitsAndComesBack()
    {
        StartShipped();
        Audio.PlaySingleLoopAudio("rain");
        Audio.FadeOutInAudio(inDuration: 1, outDuration: 0.5f, waitTime: 1, minVolume: 0.2f, "rain");
        // The way down takes 0.5 s and the wait 1 s, so at 1.4 s the clip is still at its minimum.
        // The way back ends at 2.5 s, before the second reading at 2.6 s.
        app.Wait(1.4);
        Assert.Equal(0.2f, Voice("rain").Volume);
        app.Wait(1.2);
        Assert.Equal(1, Voice("rain").Volume);
    }

    [Fact]
    public void TheNameTableListsTheRecordedClipsByFolder()
    {
        app.AddContent("Assets/Audio/InGameAudio/kidCry.wav", "");
        app.AddContent("Assets/Audio/Common/tap.mp3", "");
        app.AddContent("Assets/Audio/Common/notes.txt", "");
        // Common comes first although it was added second, the text file is left out, and only the
        // constant's name gets a capital, not its value.
        Assert.Equal("""
            [AudioName(AudioUsage.Common)] public const string Tap = "tap";
            [AudioName(AudioUsage.InGameAudio)] public const string KidCry = "kidCry";

            """, AudioNameTable.OutputAudioEnum(app.App.Config.ContentFolders[0]));
    }

    private AudioSource Voice(string name) => app.Find<AudioSource>(name);

    private void StartShipped()
    {
        app.Build("use: Shell/Audio");
        app.Step();
    }
}
