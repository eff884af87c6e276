using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Opens a scene's dialogs by name above the screen state: at once, or one at a time from a queue.</summary>
public sealed class MessageBoxManager : Component
{
    /// <summary>Holds back the queued boxes.</summary>
    public bool pasue;

    /// <summary>Each is also one of the screen manager's panels, and carries a data context.</summary>
    public List<SceneObject> messageBoxList = [];

    private readonly Dictionary<string, MessageBoxItem> nameDictionary = [];

    // Those that still wait, lowest priority value first.
    private readonly List<MessageBoxPendingItem> messageBoxPendingList = [];
    private MessageBoxPendingItem? curPendingMsgBoxItem;

    public static MessageBoxManager? Instance => SceneSingleton.Find<MessageBoxManager>();

    /// <summary>The box opened last, while it is open; after a <see cref="Close"/>, the box then on top, if it still shows.</summary>
    public string CurrentOpenMSG { get => field.Length > 0 && IsOpened(field) ? field : ""; private set; } = "";

    public ListStack<string> MsgboxNameStack { get; } = new();

    /// <summary>The names of the boxes, those that the scene lists and those that its panels declare.</summary>
    public IEnumerable<string> BoxNames => Boxes.Select(box => box.Name);

    private static ScreenManagerEx? Screens => ScreenManagerEx.Instance;

    private IEnumerable<SceneObject> Boxes => messageBoxList.Union(ScreenPanel.Among(Owner, messageBox: true));

    /// <summary>Without arguments the box keeps the texts and the callback of its last opening.</summary>
    public void Open([MessageBoxName] string name, MessageBoxArgs? args = null)
    {
        if (FindBox(name) is not { } box)
        {
            return;
        }

        if (args is not null)
        {
            box.ResultCallback = args.resultCallback;
            box.ViewModel.Fill(args);
        }

        CurrentOpenMSG = name;
        box.OpenState?.Invoke();
        Screens?.OpenPanel(name);
        MsgboxNameStack.Push(name);
    }

    /// <summary>With <paramref name="isCallback"/>, a box that has not been answered is answered with Cancel.</summary>
    public void Close(string name, bool isCallback)
    {
        if (FindBox(name) is not { } box)
        {
            return;
        }

        if (isCallback)
        {
            box.TakeCallback()?.Invoke(MessageBoxResult.Cancel);
        }

        box.CloseState?.Invoke();
        Screens?.ClosePanel(name);
        if (MsgboxNameStack.Peek() == name)
        {
            MsgboxNameStack.Pop();
        }
        else if (MsgboxNameStack.Count > 0)
        {
            Log.Warning($"The message box is not on the top of the stack :{name}");
        }

        // A box closed over another, such as the loading panel over a dialog, hands the back key back to it.
        CurrentOpenMSG = MsgboxNameStack.Peek() ?? "";
    }

    /// <summary>Queues a box. Once it shows, the queue stands still until <see cref="ClosePending"/>.</summary>
    public void PendingOpen([MessageBoxName] string? name, MessageBoxArgs? args, int priority = 0)
    {
        if (!string.IsNullOrEmpty(name))
        {
            int place = messageBoxPendingList.FindLastIndex(waiting => waiting.Priority <= priority) + 1;
            messageBoxPendingList.Insert(place, new MessageBoxPendingItem(name, args, priority));
        }
    }

    /// <summary>Closes a box and takes it out of the queue, whether it shows or still waits.</summary>
    public void ClosePending(string name, bool isCallback)
    {
        // Released first, so that a callback can queue the same box again.
        if (curPendingMsgBoxItem?.MessageBoxName == name)
        {
            curPendingMsgBoxItem = null;
        }
        else if (messageBoxPendingList.FindIndex(waiting => waiting.MessageBoxName == name) is var place and >= 0)
        {
            messageBoxPendingList.RemoveAt(place);
        }

        Close(name, isCallback);
    }

    public void CloseCurrentMessagebox(bool isCallback)
    {
        if (FindCurrentName() is not { } name)
        {
            return;
        }

        if (curPendingMsgBoxItem is null)
        {
            Close(name, isCallback);
        }
        else
        {
            ClosePending(name, isCallback);
        }
    }

    public void ClearPendingOpen() => messageBoxPendingList.Clear();

    /// <summary>The back key. Closing the box is left to the command that its panel binds.</summary>
    public MessageBoxExitResult PhysicExitCurrentMessageBox() => FindCurrentName() switch
    {
        null => MessageBoxExitResult.NoMessageBox,
        var name when !CheckMessageBoxSupportPhysicExit(name) => MessageBoxExitResult.IgnoreExit,
        var name => TryDoPhysicExit(name) ? MessageBoxExitResult.Success : MessageBoxExitResult.Fail,
    };

    public bool CheckMessageBoxSupportPhysicExit(string name) =>
        FindBox(name) is not null && Screens?.CheckPanelSupportPhysicExit(name) == true;

    public bool TryDoPhysicExit(string name) => FindBox(name) is not null && Screens?.TryDoPhysicExit(name) == true;

    public void RegisterStateEvent(string name, Action? onOpen, Action? onClose)
    {
        if (FindListenedBox(name) is { } box)
        {
            box.OpenState += onOpen;
            box.CloseState += onClose;
        }
    }

    public void UnregisterStateEvent(string name, Action? onOpen, Action? onClose)
    {
        if (FindListenedBox(name) is { } box)
        {
            box.OpenState -= onOpen;
            box.CloseState -= onClose;
        }
    }

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        messageBoxList = [.. Boxes];
        foreach (var panel in messageBoxList)
        {
            panel.SetActive(false);
            nameDictionary.Add(panel.Name, new MessageBoxItem(panel));
        }

        foreach (var box in nameDictionary.Values)
        {
            if (box.Panel.Get<IDataContext>() is not { } context)
            {
                Log.Error("MessageBox need data context", box.Panel);
                return;
            }

            context.Source = box.ViewModel;
            box.ViewModel.ClosingCallback = OnAnswered;
            box.ViewModel.owner = box;
        }
    }

    protected override void OnUpdate()
    {
        if (!pasue && curPendingMsgBoxItem is null && messageBoxPendingList is [var next, ..])
        {
            messageBoxPendingList.RemoveAt(0);
            curPendingMsgBoxItem = nameDictionary.ContainsKey(next.MessageBoxName) ? next : null;
            Open(next.MessageBoxName, next.Args);
        }
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    private static bool IsOpened(string name) => Screens?.IsPanelOpened(name) == true;

    private static void OnAnswered(object? owner, MessageBoxResult result)
    {
        if (owner is MessageBoxItem box && box.TakeCallback() is { } callback)
        {
            Screens?.ClosePanel(box.Panel.Name);
            callback(result);
        }
    }

    /// <summary>The box that the player sees. Answers and state changes close panels without popping their names.</summary>
    private string? FindCurrentName()
    {
        string? queued = curPendingMsgBoxItem?.MessageBoxName;
        MsgboxNameStack.RemoveAll(name => name != queued && !IsOpened(name));
        return MsgboxNameStack.Count == 0 ? null : queued ?? MsgboxNameStack.Peek();
    }

    private MessageBoxItem? FindBox(string name) => nameDictionary.FindOrLog(name, "Invalid message box name");

    private MessageBoxItem? FindListenedBox(string name) => nameDictionary.FindOrLog(name, "Unknown panel state");

    private sealed record MessageBoxPendingItem(string MessageBoxName, MessageBoxArgs? Args, int Priority);

    private sealed class MessageBoxItem(SceneObject panel)
    {
        public SceneObject Panel => panel;

        public MessageBoxViewModel ViewModel { get; } = new();

        public Action<MessageBoxResult>? ResultCallback { get; set; }

        public Action? OpenState { get; set; }

        public Action? CloseState { get; set; }

        /// <summary>Clears the callback before it runs, because it may close the box itself.</summary>
        public Action<MessageBoxResult>? TakeCallback()
        {
            var callback = ResultCallback;
            ResultCallback = null;
            return callback;
        }
    }
}
