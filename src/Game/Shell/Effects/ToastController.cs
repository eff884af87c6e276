/*
 * Keeps the messages on show in a bound list: Show appends one, and OnUpdate counts down each
 * timer in game time and removes those that run out. The list lives as long as the component and
 * is emptied on destruction.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>A bound list of short messages, each of which goes when its own time is up.</summary>
public sealed class ToastController : BindableScenard
{
    public const string BindingName = "ToastController";

    /// <summary>Game seconds.</summary>
    public float duration = 2;

    public static ToastController? Instance => SceneSingleton.Find<ToastController>();

    /// <summary>Oldest first.</summary>
    public ObservableList<ToastItemModel> ItemList { get; } = [];

    public void Show(string? text)
    {
        if (!string.IsNullOrEmpty(text) && duration > 0)
        {
            // The duration is handed over now, so changing it later affects only later messages.
            ItemList.Add(new ToastItemModel(text, duration));
        }
    }

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);

    protected override void OnUpdate()
    {
        for (int i = 0; i < ItemList.Count; i++)
        {
            if ((ItemList[i].timer -= Time.Delta) < 0)
            {
                // Stepping back makes the loop visit the message that moves into the freed index.
                ItemList.RemoveAt(i--);
            }
        }
    }

    protected override void OnDestroy()
    {
        BindUtility.RemoveSource(this);
        ItemList.Clear();
        SceneSingleton.Clear(this);
    }
}
