/*
 * Draws the particles that the other half of the class emits and moves, and measures the area they
 * cover. Both methods only read the particle list. Particle positions have y pointing up, so
 * drawing negates it for the canvas.
 */
namespace Velmora.Engine;

// How the particles look.
public sealed partial class ParticleSystem
{
    private const float FadingShare = 0.35f;

    protected internal override Rect DrawnArea(Rect rect)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var particle in particles)
        {
            // Size is the longer side, so at any angle a corner lies at most 0.71 of it from the
            // centre: at size 20, 14.2 against a reach of 15.
            var reach = new Vector2(particle.Size * 0.75f);
            (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
        }

        // Without particles, min and max are still inside out.
        return particles.Count > 0 ? Rect.Between(min, max) : default;
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        // One size scaled to each particle, so that a picture is rasterised only once.
        float largest = MathF.Max(1, MathF.Max(Size.X, Size.Y));
        var proportions = Sprite?.Size ?? new Vector2(1, 0.6f);
        // The longer side becomes largest: at 36, confetti measures 36 by 21.6.
        var shape = Rect.Around(Vector2.Zero, proportions * largest / MathF.Max(proportions.X, proportions.Y));
        var canvas = painter.Canvas;
        foreach (var particle in particles)
        {
            // Opaque until 35% of the lifetime is left, then fading evenly: with 1 second to live,
            // 0.07 left gives 0.2.
            float alpha = MathF.Min(1, particle.Left / (particle.Lifetime * FadingShare));
            var own = particle.Color;
            var tint = new Color(own.R * Color.R, own.G * Color.G, own.B * Color.B, own.A * Color.A * alpha);
            canvas.Save();
            canvas.Translate(particle.Position.X, -particle.Position.Y);
            canvas.RotateDegrees(particle.Angle);
            canvas.Scale(particle.Size / largest);
            if (Sprite is null)
            {
                canvas.DrawRoundRect(Painter.Flip(shape), largest / 5, largest / 5, painter.Fill(tint));
            }
            else
            {
                painter.DrawSprite(Sprite, shape, tint, onPixelGrid: false);
            }

            canvas.Restore();
        }
    }
}
