/*
 * Draws what DeskInput's imitated fingers and sensors are doing. Show puts the overlay on the
 * screen and hands it the DeskInput; from then on OnLateUpdate reads the resting fingers and the
 * sensors and moves the dots and the small phone to match. It reads that state and changes none of
 * it.
 */
namespace Velmora.Phone;

/// <summary>Shows, above everything, a dot for each resting finger and a small phone that shakes and turns.</summary>
public sealed class DeskOverlay : Component
{
    private const float ShakeDegrees = 16;
    private const float ShakesPerSecond = 6;
    private const float TurnDegreesPerSecond = 900;

    private readonly List<SceneObject> dots = [];
    private DeskInput? desk;
    private float turned;

    [Setting] public SceneObject Dot { get; set; } = null!;

    [Setting] public SceneObject Badge { get; set; } = null!;

    [Setting] public RectTransform Icon { get; set; } = null!;

    /// <summary>Covers the icon's display while the phone lies face down.</summary>
    [Setting] public SceneObject Back { get; set; } = null!;

    internal static void Show(DeskInput desk) => Overlays.Show(nameof(DeskOverlay)).Get<DeskOverlay>()!.desk = desk;

    internal static void Prepare() => Overlays.Prepare(nameof(DeskOverlay));

    protected override void OnLateUpdate()
    {
        // Null until Show has set it, which happens after the component is made.
        if (desk is not null)
        {
            ShowFingers(desk.Resting);
            ShowPhone(desk.Sensors);
        }
    }

    private void ShowFingers(IReadOnlyList<(long Source, Vector2 Point)> fingers)
    {
        while (dots.Count < fingers.Count)
        {
            dots.Add(Dot.Copy(Owner));
        }

        // Goes over the dots, not the fingers, because dots are kept for reuse: with three dots
        // and one finger, the last two are switched off.
        for (int i = 0; i < dots.Count; i++)
        {
            dots[i].SetActive(i < fingers.Count);
            if (i < fingers.Count)
            {
                dots[i].Transform.Position = Screen.ToWorld(fingers[i].Point);
            }
        }
    }

    private void ShowPhone(Sensors sensors)
    {
        float goal = sensors.Orientation switch
        {
            DeviceOrientation.LandscapeLeft or DeviceOrientation.FaceUp or DeviceOrientation.FaceDown => 90,
            DeviceOrientation.LandscapeRight => -90,
            DeviceOrientation.PortraitUpsideDown => 180,
            _ => 0,
        };
        float step = TurnDegreesPerSecond * Time.RealDelta;
        // The clamp lands exactly on the goal, so the test against 0 below can come true. A frame
        // of 0.05 s allows 45 degrees, so a turn from 0 to 90 takes two frames.
        turned = Math.Clamp(goal, turned - step, turned + step);

        bool liesFlat = sensors.Orientation is DeviceOrientation.FaceUp or DeviceOrientation.FaceDown;
        // Stays up after the key is released until the phone has turned back upright.
        Badge.SetActive(sensors.IsShaking || turned != 0);
        Back.SetActive(sensors.Orientation == DeviceOrientation.FaceDown);
        Icon.Scale = liesFlat ? new Vector2(0.55f, 1.15f) : Vector2.One;
        Icon.Rotation = turned + (sensors.IsShaking ? ShakeDegrees * (float)Math.Sin(Time.Real * ShakesPerSecond * Math.Tau) : 0);
    }
}
