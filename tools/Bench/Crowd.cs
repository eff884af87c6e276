/*
 * Builds a scene once in OnWake and keeps it moving in OnUpdate, which circles each figure around
 * its home. The two share only the list of figures, and a figure gets its position from the first
 * update.
 */
namespace Velmora.Tools;

/// <summary>A busy screen: thirty pictures that all move, between a backdrop and two lines of text.</summary>
internal sealed class Crowd : Component
{
    private const int Columns = 5;
    private const int Rows = 6;

    private readonly List<(RectTransform Figure, Vector2 Home)> figures = [];

    protected override void OnWake()
    {
        var backdrop = new SceneObject("Backdrop", Owner).Add<Image>();
        (backdrop.Sprite, backdrop.PreserveAspect) = (ContentStore.Current.FindSprite("Backdrops/meadow"), false);
        backdrop.Transform.Size = Screen.Size;

        string[] cast = [.. ContentStore.Current.List("Art/Cast", ".svg")];
        for (int i = 0; i < Columns * Rows; i++)
        {
            var image = new SceneObject("Figure", Owner).Add<Image>();
            // The cast repeats when it has fewer than thirty pictures; an empty one would fail on
            // the modulo.
            image.Sprite = ContentStore.Current.FindSprite(cast[i % cast.Length]["Art/".Length..]);
            image.Transform.Size = new Vector2(240);
            // Figure 7 is in column 2 and row 1, so its home is (0, -500).
            figures.Add((image.Transform, new Vector2((i % Columns * 190) - 380, (i / Columns * 250) - 750)));
        }

        var title = new SceneObject("Title", Owner).Add<Text>();
        (title.Value, title.FontSize) = ("Everybody is dancing.\nCan you keep up?", 72);
        (title.Transform.Position, title.Transform.Size) = (new Vector2(0, 760), new Vector2(960, 240));
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < figures.Count; i++)
        {
            var (figure, home) = figures[i];
            // Neighbours are 40 apart in angle, and the offset starts from home each time, so no
            // error builds up.
            float angle = (i * 40) + ((float)Time.Game * 180);
            figure.Position = home + new Vector2(80, 0).Rotated(angle);
        }
    }
}
