namespace Velmora.Brenhold;

/// <summary>Scrolls the level list to the furthest playable level whenever the list is shown.</summary>
public sealed class NewestLevelFocus : Component
{
    private bool pending;

    protected override void OnEnable() => pending = true;

    // By now the list's binder has made the entries, and nothing has been drawn.
    protected override void OnLateUpdate()
    {
        if (pending && Get<ScrollRect>() is { } list && list.Content.Owner.Children.LastOrDefault(IsPlayable) is { } newest)
        {
            pending = false;
            list.CenterOn(newest.Transform);
        }
    }

    private static bool IsPlayable(SceneObject entry) => entry.Get<IDataContext>()?.Source is LevelChapterModel { IsUnlock: true };
}
