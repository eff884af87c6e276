namespace Velmora.Brenhold;

/// <summary>Where the level on the play screen stands.</summary>
public enum PlayStage
{
    /// <summary>Just loaded: until it is on show, no tap goes anywhere, so that a second tap does not act on it.</summary>
    Coming,

    /// <summary>On show, and not won.</summary>
    Playing,

    /// <summary>The winning move is made, and its pay-off plays before the level is solved.</summary>
    Won,

    /// <summary>Solved, and its dialog is due.</summary>
    PayingOff,

    /// <summary>Its dialog is due, on its way past another, or showing; its solution is recorded.</summary>
    DialogShown,
}

/// <summary>What the player can do about the level on the play screen.</summary>
public enum PlayRoad
{
    Skip,
    Retry,
    Hint,

    /// <summary>A level is picked from the list, or the main menu's play.</summary>
    Pick,

    /// <summary>The back key, which offers to leave.</summary>
    Esc,

    /// <summary>The exit dialog's next level.</summary>
    ExitNext,

    DialogNext,
    DialogRetry,
    Quit,
}

/// <summary>What the level and the clock do meanwhile.</summary>
public enum PlayEvent
{
    Loaded,
    Shown,
    Clinched,
    Finished,
    DialogDue,
}

/// <summary>How the play screen answers a road.</summary>
public enum PlayAnswer
{
    /// <summary>It goes nowhere.</summary>
    Drop,

    /// <summary>It does what it says, at its price.</summary>
    Take,

    /// <summary>The won level is recorded first and its dialog no longer follows; a skip is then free.</summary>
    Keep,
}

/// <summary>The play screen's rules: one answer to each road and one next stage after each event, from each stage.</summary>
public static class PlayFlow
{
    /// <summary>With <paramref name="covered"/>, a dialog is about to come over the screen, which then takes no touches.</summary>
    public static PlayAnswer Answer(PlayStage stage, PlayRoad road, bool covered = false) => (stage, road) switch
    {
        (PlayStage.Coming, _) => PlayAnswer.Drop,
        _ when covered && road != PlayRoad.Quit => PlayAnswer.Drop,
        (PlayStage.Playing, PlayRoad.DialogNext or PlayRoad.DialogRetry) => PlayAnswer.Drop,
        (PlayStage.Playing, _) => PlayAnswer.Take,

        // A hint bought now would be taken away by the pay-off; the dialog answers the back key itself.
        (_, PlayRoad.Hint) => PlayAnswer.Drop,
        (PlayStage.DialogShown, PlayRoad.Esc) => PlayAnswer.Drop,
        (PlayStage.DialogShown, _) => PlayAnswer.Take,

        // Won or paying off: the exit dialog may be asked for, and the dialog is not there yet.
        (_, PlayRoad.Esc) => PlayAnswer.Take,
        (_, PlayRoad.DialogNext or PlayRoad.DialogRetry) => PlayAnswer.Drop,
        _ => PlayAnswer.Keep,
    };

    /// <summary>The stage after an event; null when the event changes nothing.</summary>
    public static PlayStage? After(PlayStage stage, PlayEvent happened) => (happened, stage) switch
    {
        (PlayEvent.Loaded, _) => PlayStage.Coming,
        (PlayEvent.Shown, PlayStage.Coming) => PlayStage.Playing,
        (PlayEvent.Clinched, PlayStage.Coming or PlayStage.Playing) => PlayStage.Won,
        (PlayEvent.Finished, PlayStage.Coming or PlayStage.Playing or PlayStage.Won) => PlayStage.PayingOff,
        (PlayEvent.DialogDue, PlayStage.PayingOff) => PlayStage.DialogShown,
        _ => null,
    };
}
