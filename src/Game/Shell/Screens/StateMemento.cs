namespace Velmora.Brenhold;

/// <summary>A stack of screen states, and a message box above them, to come back to.</summary>
public sealed class StateMemento
{
    public readonly List<string> stateList = [];
    public string messageBox = "";

    public void Reset()
    {
        stateList.Clear();
        messageBox = "";
    }

    public void SetData(StateMemento other)
    {
        if (other != this)
        {
            Reset();
            stateList.AddRange(other.stateList);
            messageBox = other.messageBox;
        }
    }
}
