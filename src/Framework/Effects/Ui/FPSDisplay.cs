/*
 * Counts updates and, once enough real time has passed, divides the count by that time and writes
 * the result into a text label. OnWake builds the label on a child object, so the enable and
 * disable hooks, which only switch it, need OnWake to have run first. OnStart sets the moment from
 * which the first reading is measured.
 */
using System.Globalization;

namespace Velmora;

/// <summary>A developer's aid: shows the frame rate at the top of the screen, in every scene from its own on.</summary>
public sealed class FPSDisplay : Component
{
    /// <summary>The least real seconds between two readings.</summary>
    public float m_UpdateShowDeltaTime = 0.01f;

    private double m_LastUpdateShowTime;
    private int m_FrameUpdate;
    private float m_FPS;
    private Text label = null!;

    protected override void OnWake()
    {
        Owner.KeepAcrossScenes();
        var holder = new SceneObject("FPS", Owner);
        holder.Add<Canvas>().SortingOrder = int.MaxValue;
        holder.Transform.Pivot = Vector2.UnitY;
        holder.Transform.Position = Screen.ToWorld(new Vector2(Screen.Width / 2, Screen.Height));
        label = holder.Add<Text>();
        (label.Align, label.VerticalAlign, label.Wrap) = (TextAlign.Left, VerticalAlign.Top, false);
        Show();
    }

    protected override void OnEnable() => label.Enabled = true;

    protected override void OnStart() => m_LastUpdateShowTime = Time.Real;

    protected override void OnUpdate()
    {
        m_FrameUpdate++;
        double passed = Time.Real - m_LastUpdateShowTime;
        // The test for more than zero guards the division when the interval is set to 0 or less.
        // At 0.01, frames of 0.004 s are gathered until the third, which gives 3 / 0.012 = 250.
        if (passed > 0 && passed >= m_UpdateShowDeltaTime)
        {
            m_FPS = (float)(m_FrameUpdate / passed);
            (m_FrameUpdate, m_LastUpdateShowTime) = (0, Time.Real);
            Show();
        }
    }

    protected override void OnDisable() => label.Enabled = false;

    private void Show() => label.Value = string.Create(CultureInfo.InvariantCulture, $"FPS: {m_FPS}");
}
