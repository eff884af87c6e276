using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Watches a game: no balance is ever negative, and every level that counts as solved was solved or paid for.</summary>
internal sealed class Referee
{
    private const int SkipPrice = 2;

    private readonly PlayLevelViewModel screen;
    private readonly Coverage coverage;
    private readonly HashSet<int> earned = [];
    private Progress judged = Progress.Now;
    private long gold = PlayerCharacter.Instance.Gold;
    private int skipsPaid;

    public Referee(PlayLevelViewModel screen, Coverage coverage)
    {
        this.screen = screen;
        this.coverage = coverage;

        // One frame can hold several payments, so the balance alone would not show a skip's.
        ClientService.Instance.PushPlayerDataEvent += _ => CountPayment();

        // A level can be solved and loaded again within one frame, so the finish is heard as it happens.
        screen.PropertyChanged += (_, property) => HearFinish(property);
    }

    /// <summary>Allows the short cut to a level.</summary>
    public void ExcuseLevelsBefore(int index) => earned.UnionWith(Enumerable.Range(1, index - 1));

    /// <summary>To be called after every frame.</summary>
    public void Look()
    {
        // A level won during its pay-off counts as solved, by a skip or a quit, before it finishes.
        if (screen.IsWon && earned.Add(screen.Level))
        {
            coverage.Count("levels solved");
        }

        if (Progress.Now is var now && now != judged)
        {
            Judge(now);
            judged = now;
        }

        skipsPaid = 0;
    }

    private void HearFinish(string? property)
    {
        if (property is null or nameof(PlayLevelViewModel.Finish) && screen.Finish && earned.Add(screen.Level))
        {
            coverage.Count("levels solved");
        }
    }

    private void CountPayment()
    {
        skipsPaid += gold - PlayerCharacter.Instance.Gold == SkipPrice ? 1 : 0;
        gold = PlayerCharacter.Instance.Gold;
    }

    private void Judge(Progress now)
    {
        if (now.Gold < 0 || now.Diamonds < 0 || now.Solved < judged.Solved)
        {
            throw new MonkeyException($"{judged} became {now}");
        }

        foreach (int index in Enumerable.Range(judged.Solved + 1, now.Solved - judged.Solved).Except(earned))
        {
            if (skipsPaid-- == 0)
            {
                throw new MonkeyException($"level {index} is marked solved, but was neither solved nor skipped");
            }

            coverage.Count("levels skipped");
        }

        foreach (var tile in GameStateManager.Instance.LevelChapterList)
        {
            if ((tile.BestStarNumber > 0) != (tile.LevelIndex <= now.Solved) || tile.IsUnlock != (tile.LevelIndex <= now.Solved + 1))
            {
                throw new MonkeyException($"the list is wrong about level {tile.LevelIndex}, with {now.Solved} solved");
            }
        }
    }
}
