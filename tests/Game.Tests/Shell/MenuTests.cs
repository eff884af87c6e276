/*
 * Works the game through clicks, drags, the wheel and Esc, and judges it by the screen's state,
 * the visible texts and the save folder. The base fixture supplies the running Game with Click,
 * Esc and Restart; a restart on the same folder shows what is remembered. The helpers at the end
 * solve levels directly on the server, sum up the switches and collect texts, so that a test
 * compares plain values. One test closes the game and runs sessions of its own over the same
 * folder.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Converters;
using Velmora.Tools;

namespace Velmora.Brenhold.Tests;

/// <summary>The whole game, from its launch, as a player works its menus.</summary>
public sealed class MenuTests : WholeGameFixture
{
    private static int Level => PlayLevelViewModel.Instance!.CurLevelIndex;

    [Fact]
    public void TheFirstUnsolvedLevelIsUpWithinASecondAndAHalf()
    {
        Assert.Equal(1, Level);
        // Solving on the server does not move the running game on; the restart makes it pick level
        // 3.
        Solve(2);
        Restart();
        Assert.Equal(3, Level);
    }

    [Fact]
    public void SwitchesAndLanguageTakeEffectAndAreRemembered()
    {
        Assert.Equal("on on on, 1 vibration", Switches());
        // One press of Language moves from English to French. The summary's words stand for music,
        // effects and vibration, in that order.
        Click("Settings", "Music", "Vibration", "Language");
        Assert.Equal("Français", TextOf("Language/Face/Current"));
        Assert.Equal("Réglages", TextOf("SettingPanel/Heading"));
        Assert.Equal("off on off, 0 vibration", Switches());

        Restart();
        Assert.Equal("off on off, 0 vibration", Switches());
        Click("Settings");
        Assert.True(Game.Find("Music/Face/SwitchOff") is not null && Game.Find("Effects/Face/SwitchOn") is not null);
        Click("Music", "Effects");
        Assert.Equal("on off off, 0 vibration", Switches());

        HashSet<string?> languages = [];
        for (int i = 0; i < 8; i++)
        {
            Game.Click("Language");
            languages.Add(TextOf("Language/Face/Current"));
        }

        // Eight presses show eight different names and end where they began, so the button goes
        // through the languages in a ring without skipping one.
        Assert.Equal((8, Language.FRA), (languages.Count, Localization.Instance.Language));
    }

    // A live switch must leave the words of each screen as a start in that language shows them.
    [Theory]
    [InlineData("")]
    [InlineData("Settings")]
    [InlineData("Settings SignIn")]
    [InlineData("Levels")]
    [InlineData("Shop")]
    [InlineData("Esc")]
    [InlineData("Hint")]
    public void EveryShownTextFollowsALanguageSwitchAtOnce(string steps)
    {
        var english = OpenAndRead(steps);
        Localization.Instance.Language = Language.JPN;
        var switched = ShownTexts();
        Restart();
        Assert.NotEqual(english, switched);
        // The restart keeps the Japanese setting, so this second reading comes from screens built
        // in that language. The check before it makes sure that the switch changed something at
        // all.
        Assert.Equal(OpenAndRead(steps), switched);
    }

    [Theory]
    [InlineData("Settings", "SettingPanel")]
    [InlineData("Levels", "LevelPanel")]
    public void AScreenSurvivesDoubleClicksAndEscLeavesIt(string button, string state)
    {
        var level = Game.Find("Stage")!.Children[0];
        // The second click lands while the screen is changing and must neither open it twice nor
        // press what lies beneath.
        DoubleClick(PointOf(Game.Find(button)!));
        Assert.Equal(state, State);
        Assert.False(level.ActiveInHierarchy);

        DoubleClick(PointOf(Game.Find("Back")!));
        Assert.Equal("MainMenu", State);

        Click(button);
        Esc();
        // Esc on the play screen opens the question about leaving, so the empty name shows that
        // one key press did only one thing.
        Assert.Equal(("MainMenu", ""), (State, MessageBoxManager.Instance!.CurrentOpenMSG));
        Assert.True(level.ActiveInHierarchy);
    }

    [Fact]
    public void TheMenusButtonsLeadOnAndAreReported()
    {
        int storeVisits = 0;
        Device.Current.StorePageOpened += _ => storeVisits++;
        Click("Levels", "Back", "Shop", "Back", "Settings", "Rate", "SignIn");
        Assert.Equal((1, "DailyRewardPanel"), (storeVisits, State));
        // The names are taken from the log. Distinct keeps the first report of each, in the order
        // of the clicks, and Back is not among them.
        var reported = Game.Lines
            .SelectMany(line => Regex.Matches(line.Message, @"button_(\w+)"), (_, match) => match.Groups[1].Value);
        Assert.Equal(["OpenLevelSelect", "shop", "setting", "rate", "sign"], reported.Distinct());
    }

    [Fact]
    public void EscOnThePlayScreenOffersToLeaveAndTakesItBack()
    {
        Esc();
        Assert.NotNull(Game.Find("ExitGameMesaageBox"));
        Esc();
        Assert.Null(Game.Find("ExitGameMesaageBox"));
        Esc();
        Click("Quit");
        Assert.True(Game.App.QuitRequested);
    }

    [Fact]
    public void TheListStartsOnlyUnlockedLevels()
    {
        // With two levels solved, 3 is the newest unlocked and 4 is locked. A click on 4 only
        // shakes its lock, while the solved level 2 can be played again.
        Solve(2);
        Click("Levels");
        var shaken = Tile(4).Find("Locked")!.Get<Animator>()!;
        Game.Click(PointOf(Tile(4)));
        Assert.Equal("Shake", shaken.CurrentState);
        DoubleClick(PointOf(Tile(4)));
        Assert.Equal(("LevelPanel", 1), (State, Level));

        DoubleClick(PointOf(Tile(2)));
        Assert.Equal(("MainMenu", 2), (State, Level));
    }

    [Fact]
    public void TheListOpensAtTheNewestLevelAndScrolls()
    {
        Solve(40);
        Click("Levels");
        // Level 41 is the newest after 40 solved ones. Its height on the screen serves as the
        // measure of scrolling from here on.
        float opened = PointOf(Tile(41)).Y;
        Assert.InRange(opened, 400, 1600);

        Game.Wheel("List", 2);
        float wheeled = PointOf(Tile(41)).Y;
        Assert.NotEqual(opened, wheeled);
        Game.Drag(PointOf(Tile(37)), PointOf(Tile(33)));
        Assert.NotEqual(wheeled, PointOf(Tile(41)).Y);
        Assert.Equal("LevelPanel", State);

        Esc();
        Click("Levels");
        // Reopening must go back to the newest level, wherever the wheel and the drag had left the
        // list.
        Assert.Equal(opened, PointOf(Tile(41)).Y, 1f);
    }

    // Numbers of 0 and less count back from the last level.
    [Theory]
    [InlineData(3, 10, 4, false)]
    [InlineData(10, 9, 10, false)]
    [InlineData(0, -1, 0, false)]
    [InlineData(0, 0, 0, true)]
    [InlineData(-1, 0, 0, false)]
    public void TheNextLevelStopsAtTheFirstUnsolvedAndTheLast(int onScreen, int solved, int next, bool isLast)
    {
        // Counted turns 0 into the last level and -1 into the one before it. In the case (0, -1)
        // the last level is on screen and unsolved, so it is its own next level but does not yet
        // count as the end; with (0, 0) it is solved and does.
        int last = Session.Levels.Length;
        int Counted(int number) => number > 0 ? number : last + number;
        Solve(Counted(solved));
        PlayLevelViewModel.Instance!.PlayLevel(GameDataSet.Instance.GetLevelDataWithIndex(Counted(onScreen)));
        Assert.Equal((Counted(next), isLast), (GameStateManager.Instance.NextLevel!.LevelIndex, GameStateManager.Instance.IsLastLevel));
    }

    [Theory]
    [InlineData("1.0.2", true, "Version.json")]
    [InlineData("1.0.10", false, "Version.json")]
    [InlineData("1.0.2", false, "_Version.json")]
    public void ANewerSaveStopsTheStartAndIsLeftAlone(string version, bool byKey, string file)
    {
        // The running game has to let go of the save folder before another session writes to it.
        Game.Dispose();
        // This session without a scene exists only to write the version file. It borrows the
        // EncryptionService of the Start scene, because the game can read the file only if it was
        // written with the same keys.
        using (new Session(new SessionOptions { Scene = null }))
        {
            var keys = Application.Current.Content.BuildScene("Start").First(root => root.Get<EncryptionService>() is not null);
            Scene.Current.Add([keys]);
            string path = Path.Combine(Folder, file);
            // The ordinary file is removed in either case, so that the newer version is found
            // solely under the name being tested.
            File.Delete(Path.Combine(Folder, "Version.json"));
            SaveHelper.Save(new Version { saveVersion = version }, path, EncryptionService.Instance, new StringEnumConverter());
        }

        // Taken after the version file is written and before the game starts, so that a later
        // difference can come only from the refused start.
        string[] before = Save();
        Game = new Session(new SessionOptions { DataFolder = Folder });
        Game.Wait(3);
        Assert.Contains("newer version", TextOf("Explanation"));
        Assert.Equal("Time to update", TextOf("Heading"));

        // The start-up's own texts, which are never translated.
        Assert.Equal([null, null], new[] { Game.Find("Details/Message"), Game.Find("Quit/Face/Yes") });

        if (byKey)
        {
            Esc();
        }
        else
        {
            Click("Quit");
        }

        Assert.True(Game.App.QuitRequested);
        // The game is closed before the files are compared, so that anything written on shutdown
        // would be noticed too.
        Game.Dispose();
        Assert.Equal(before, Save());
    }

    private static void Solve(int levels)
    {
        for (int i = 0; i < levels; i++)
        {
            LocalServerService.Instance.EndStoryLevel(null);
        }
    }

    private static string Switches()
    {
        // Vibration is tried out as well as read: the count shows whether the device was really
        // told to vibrate, not just how the switch stands.
        int vibrations = 0;
        Device.Current.Vibrated += () => vibrations++;
        Utils.Vibrate();
        var audio = GameAudioManager.Instance!;
        bool[] switches = [!audio.isSoundMute, !audio.isEffectMute, GameSettingViewModel.Instance!.VibrationSwitch];
        return $"{string.Join(' ', switches.Select(on => on ? "on" : "off"))}, {vibrations} vibration";
    }

    /// <summary>
    /// Texts without a letter, such as plain numbers, are left out because a language need not
    /// change them. Objects can share a path, and their texts are joined, since a repeated key
    /// would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> ShownTexts() => Scene.Current.FindAll<Text>()
        .Where(text => text.Owner.ActiveInHierarchy && text.Value.Any(char.IsLetter))
        .GroupBy(text => text.Owner.Path, text => text.Value)
        .ToDictionary(texts => texts.Key, texts => string.Join('|', texts));

    private Dictionary<string, string> OpenAndRead(string steps)
    {
        // Without RemoveEmptyEntries an empty script would yield one empty step and a click on a
        // button without a name.
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "Esc")
            {
                Esc();
            }
            else
            {
                Click(step);
            }
        }

        return ShownTexts();
    }

    /// <summary>
    /// Levels count from 1 and the children from 0; the tiles must stand in the order of the
    /// levels.
    /// </summary>
    private SceneObject Tile(int level) => Game.Find("Tiles")!.Children[level - 1];

    /// <summary>
    /// Directory listings have no guaranteed order, hence the sorting. Base64 turns each file into
    /// a string, so that two arrays compare by content.
    /// </summary>
    private string[] Save() =>
        [.. Directory.GetFiles(Folder, "*.json").Order().Select(file => Convert.ToBase64String(File.ReadAllBytes(file)))];
}
