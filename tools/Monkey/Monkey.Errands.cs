using Velmora.Brenhold;

namespace Velmora.Tools;

// What happens between the random steps: the things that chance alone would not get to, and the proofs that the game still works.
internal sealed partial class Monkey
{
    private const int MostTriesToLeave = 20;

    /// <summary>Longer than a pay-off and the wait for its dialog.</summary>
    private const double SecondsToCalmDown = 6;

    /// <summary>An advertisement does not hear Esc, so its button is used from the first try.</summary>
    private static readonly string[] closeButtons = ["CloseAd", "Card/Continue", "Card/Next", "Card/Close"];

    private void RunErrand()
    {
        Action? errand = random.Next(1000) switch
        {
            < 10 => Draw,
            < 15 => FindWayBack,
            15 => ProveLevelPlayable,
            < 21 when session.IsAtLevel => TrySolution,
            21 or 22 => LoseFocus,
            23 or 24 => GoShopping,
            25 => ChangeDate,
            26 => ChangeLanguage,
            27 when random.Next(4) == 0 => Restart,
            >= 950 => Flurry,
            _ => null,
        };
        errand?.Invoke();
    }

    /// <summary>Each round through the levels belongs to a new player, so that there is always something left to solve.</summary>
    private void MoveTo(int level)
    {
        if (level == 1)
        {
            Note("new players");
            session.Dispose();
            CheckLog();
            folder.Delete(recursive: true);
            session = Launch();
            Watch();
        }

        diary.WriteLine($"# on to level {level}");
        referee.ExcuseLevelsBefore(level);

        // The dialog of the level just left may still be on its way.
        do
        {
            FindWayBack();
            session.OpenLevel(level);
        }
        while (!session.IsAtLevel);
    }

    private void Restart()
    {
        Note("restarts");
        var before = Progress.AtQuit(session.PlayScreen);
        session.Dispose();
        CheckLog();
        session = Launch();
        var after = Progress.Now;

        // Quitting may pay out the cards of a chest that were still face down.
        if (after != before with { Gold = Math.Max(before.Gold, after.Gold), Diamonds = Math.Max(before.Diamonds, after.Diamonds) })
        {
            throw new MonkeyException($"quit with {before}, but came back to {after}");
        }

        Watch();
    }

    /// <summary>Esc, or failing that the close buttons, must lead from anywhere to a level.</summary>
    private void FindWayBack()
    {
        Note("ways back");
        session.Desk.LoseFocus();
        session.Step();
        for (int tries = 0; !session.IsAtLevel; tries++)
        {
            if (tries == MostTriesToLeave)
            {
                throw new MonkeyException($"cannot leave {string.Join(" < ", session.Showing)}");
            }

            if (closeButtons.Take(tries < MostTriesToLeave / 2 ? 1 : closeButtons.Length).FirstOrDefault(IsThere) is { } button)
            {
                session.Click(button);
            }
            else
            {
                session.PressKey(Key.Escape);
            }

            session.Wait(0.7);
        }

        bool IsThere(string button) => session.Find(button) is not null;
    }

    /// <summary>Whatever went before, Retry and the solution must solve the level.</summary>
    private void ProveLevelPlayable()
    {
        FindWayBack();
        while (session.WaitUntil(() => !session.IsAtLevel, SecondsToCalmDown))
        {
            FindWayBack();
        }

        Note("levels proved playable");
        var level = Session.Levels[session.PlayScreen.Level - 1];
        session.Click("MainMenu/Retry");
        session.BeginRiddle();
        LevelScripts.Solution(level).Play(session);
        if (!session.WaitForSuccess())
        {
            throw new MonkeyException($"level {level.LevelIndex} ({level.LevelFormet}) is not solved by Retry and its solution");
        }
    }

    /// <summary>On the level as the monkey left it, and without waiting for the pay-off, which the next steps then disturb.</summary>
    private void TrySolution()
    {
        Note("solutions tried");
        try
        {
            LevelScripts.Solution(Session.Levels[session.PlayScreen.Level - 1]).Play(session);
        }
        catch (ScriptException)
        {
            // What it wants to touch may be gone by now.
        }
    }

    /// <summary>The chest lies too deep in the menus to be found often by chance.</summary>
    private void GoShopping()
    {
        FindWayBack();
        Note("visits to the chest");
        session.Click("Menu/Shop");
        session.Wait(0.5);
        if (session.Find("Shelves/Gacha") is not null)
        {
            session.Click("Shelves/Gacha");
        }
    }

    private void Flurry()
    {
        Note("flurries of fingers");
        antics.Flurry(session);
    }

    private void Draw()
    {
        Coverage.Count("frames drawn");
        session.Capture(0.2f).Dispose();
    }

    private void LoseFocus()
    {
        Note("losses of focus");
        session.Desk.LoseFocus();
        session.App.Paused = true;
        clock.Advance(TimeSpan.FromSeconds(random.Next(120)));
        session.App.Paused = false;
    }

    private void ChangeDate()
    {
        Note("changes of date");
        clock.Now += TimeSpan.FromHours(random.Next(-24, 72));
    }

    private void ChangeLanguage()
    {
        Note("changes of language");
        Localization.Instance.SetLanguage(LanguageController.Instance!.GetNextLanguage(random.Next(Localization.LanguageNumber)));
    }
}
