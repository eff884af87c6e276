/*
 * Runs the whole game on a temporary data folder for the ad and store tests, and records the ids
 * requested and the answers given. Launch leaves the game on its splash screen, so what UseIds and
 * Let set up there already applies to the ads loaded during Enter. After that, Ask and Press act
 * and then wait 0.4 seconds for the outcome.
 */
using Velmora.Phone;
using Velmora.Tools;

namespace Velmora.Brenhold.Tests;

/// <summary>The whole game on its splash screen, so that a test can still change the ad table and the networks' answers.</summary>
public abstract class PlatformFixture : IDisposable
{
    protected const string LoadingPanel = "LoadingViewModelPanel";

    private readonly TemporaryFolder folder = new();

    protected PlatformFixture()
    {
        // Nothing disposes a fixture that failed to be made.
        try
        {
            Launch();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    protected static long Gold => PlayerCharacter.Instance.Gold;

    protected static bool IsMuted => GameAudioManager.Instance!.loopBgm!.Mute;

    protected static bool IsLoading => ScreenManagerEx.Instance!.IsPanelOpened(LoadingPanel);

    protected Session Game { get; private set; } = null!;

    /// <summary>The ids that the networks were asked for.</summary>
    protected List<string> Requests { get; } = [];

    protected List<AdsResult> Answers { get; } = [];

    protected bool ShowsAd => Game.Find("CloseAd") is not null;

    protected bool ShowsBanner => Game.Find("Banner") is not null;

    public void Dispose()
    {
        // Game is still null here if the Session constructor threw inside Launch.
        folder.DisposeAfter(Game);
        GC.SuppressFinalize(this);
    }

    protected static AdvertisementItem Row(AdCategory category) => GameDataSet.Instance.GetAdvertisementItemData(category)!;

    protected static void Let(AdAnswer answer, params string[] ids) =>
        Array.ForEach(ids, id => Registry.Get<AdSupply>().Answers[id] = answer);

    protected static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// An empty text gives an empty id array, which is how tests describe a network without ids.
    /// </summary>
    protected static void UseIds(AdCategory category, string first, string second)
    {
        var row = Row(category);
        (row.first_AndroidIDs, row.second_AndroidIDs, row.gailv_android) = (Words(first), Words(second), 1);
    }

    /// <summary>
    /// Drops the ids requested during the start, so tests compare only later ones. Answers is not
    /// cleared.
    /// </summary>
    protected void Enter()
    {
        Game.EnterGame();
        Requests.Clear();
    }

    /// <summary>
    /// The new session uses the same folder, so saved progress survives; Requests and Answers carry
    /// on as well.
    /// </summary>
    protected void Restart()
    {
        Game.Dispose();
        Launch();
    }

    /// <summary>Asks for an ad and gives the networks time to answer.</summary>
    protected bool Ask(AdCategory category)
    {
        bool asked = Utils.OpenAd(category, Answers.Add);
        Game.Wait(0.4);
        return asked;
    }

    protected void Press(string button)
    {
        Game.Click(button);
        Game.Wait(0.4);
    }

    protected string[] ReadAnalytics() => File.ReadAllLines(Path.Combine(folder.Path, AnalyticsFile.FileName));

    /// <summary>
    /// The subscription has to follow the new Session, as the supply is looked up in the registry
    /// again for each launch. Init makes the ad rows available to Row before the game is entered.
    /// </summary>
    private void Launch()
    {
        Game = new Session(new SessionOptions { DataFolder = folder.Path });
        GameDataSet.Instance.Init();
        Registry.Get<AdSupply>().Requested += Requests.Add;
    }
}
