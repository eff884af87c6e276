/*
 * Restores a saved state stack on the first update, then reopens the saved message box above it
 * and empties the memento so that it is not used again.
 */
namespace Velmora.Brenhold;

/// <summary>Goes back to the saved screens and message box, once, unless the tutorial is running.</summary>
public sealed class ScreenManagerInitState : Component
{
    public bool IsInit { get; private set; }

    protected override void OnUpdate()
    {
        if (IsInit)
        {
            return;
        }

        // Set before the conditions are tested, so a running tutorial or an empty memento uses up
        // the only try.
        IsInit = true;
        // A missing tutorial manager counts as no tutorial.
        if (TutorialGuideManager.Instance?.CheckTutorialEnabled() != true
            && GlobalManager.Instance.StateMementtoSave is { stateList.Count: > 0 } memento)
        {
            ScreenManagerEx.Instance?.SetStateStackMemento(memento);
            Reopen(memento.messageBox);
            memento.Reset();
        }
    }

    private static void Reopen(string box)
    {
        if (box is MainMenuStateName.LevelBeginMessagebox or MainMenuStateName.GachaboxMessagebox)
        {
            MessageBoxManager.Instance?.PendingOpen(box, new MessageBoxArgs());
        }
        else if (!string.IsNullOrEmpty(box))
        {
            MessageBoxManager.Instance?.Open(box, new MessageBoxArgs());
        }
    }
}
