/*
 * Builds tweens that move, scale or turn a RectTransform. Each method hands Blend a getter, a
 * setter, an end value and a mixing function; Blend ties the tween to the transform's Owner, which
 * decides when it waits or dies. Tweens register with the runner when constructed, so callers need
 * not start them.
 */
namespace Velmora.Engine;

/// <summary>The tweens of an object's placement.</summary>
public static class TransformTweens
{
    extension(RectTransform target)
    {
        public Tween MoveLocalTo(Vector2 position, float seconds) =>
            Blend(target, () => target.LocalPosition, value => target.LocalPosition = value, position, seconds, Vector2.Lerp);

        public Tween MoveAnchoredTo(Vector2 position, float seconds) =>
            Blend(target, () => target.AnchoredPosition, value => target.AnchoredPosition = value, position, seconds, Vector2.Lerp);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Blend(target, () => target.Scale, value => target.Scale = value, scale, seconds, Vector2.Lerp);

        /// <summary>Turns to a local angle by the shorter way.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            Blend(target, () => target.Rotation, value => target.Rotation = value, degrees, seconds, TurnTowards);

        /// <summary>Moves from where it stands through local positions at an even pace; a closed path leads back to the start.</summary>
        public Tween MoveAlong(IEnumerable<Vector2> localPoints, float seconds, bool closed = false)
        {
            Vector2[] stops = [.. localPoints];
            Vector2[] path = [];
            // The tweened value is the share of the path covered, from 0 to 1. Linear replaces the
            // default ease, which would slow down towards the end.
            return Blend(target, Begin, share => target.LocalPosition = PointAlong(path, share), 1, seconds, float.Lerp)
                .SetEase(Ease.Linear);

            // Used as the getter, so the path starts where the object stands when the starting
            // value is read. That must precede the first set, since PointAlong cannot take an
            // empty path.
            float Begin()
            {
                path = closed ? [target.LocalPosition, .. stops, target.LocalPosition] : [target.LocalPosition, .. stops];
                return 0;
            }
        }
    }

    private static Tween Blend<T>(RectTransform target, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend)
        where T : struct => new ValueTween<T>(get, set, to, seconds, blend).SetTarget(target.Owner);

    /// <summary>
    /// The remainder lies between -180 and 180. From 350 to 10 it is 20, so the angle runs from
    /// -10, the same direction as 350, up to exactly 10.
    /// </summary>
    private static float TurnTowards(float from, float to, float t) => to - (MathF.IEEERemainder(to - from, 360) * (1 - t));

    private static Vector2 PointAlong(Vector2[] path, float share)
    {
        float left = 0;
        for (int i = 1; i < path.Length; i++)
        {
            left += Vector2.Distance(path[i - 1], path[i]) * share;
        }

        // Walks off the distance leg by leg: with legs of 30 and 10, a share of 0.9 is 36, which
        // ends 0.6 along the second. A full share skips the walk, so rounding cannot miss the last
        // point.
        for (int i = 1; i < path.Length && share < 1; i++)
        {
            float leg = Vector2.Distance(path[i - 1], path[i]);
            // Being strict, this also passes over legs of no length, which would divide by zero.
            if (left < leg)
            {
                return Vector2.Lerp(path[i - 1], path[i], left / leg);
            }

            left -= leg;
        }

        return path[^1];
    }
}
