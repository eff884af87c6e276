using System.Globalization;

namespace Velmora;

// Ready-made tweens.
public static partial class Utils
{
    /// <summary>How many colours at either end of a ramp count as that end.</summary>
    private const int RampMargin = 5;

    /// <summary>Turns to <paramref name="count"/> random angles, one after another, within <paramref name="time"/> seconds.</summary>
    public static Sequence RandomRotate(RectTransform target, float time, int count, float min, float max)
    {
        var sequence = new Sequence();
        for (int i = 0; i < count; i++)
        {
            sequence.Append(target.RotateTo(Dice.Range(min, max), time / count));
        }

        return sequence;
    }

    /// <summary>Counts from the number that a text shows to another.</summary>
    public static Tween NumGrowth(Text text, int endValue, float during)
    {
        var culture = CultureInfo.InvariantCulture;
        return Tween.Count(int.Parse(text.Value, culture), endValue, during, value => text.Value = value.ToString(culture))
            .SetTarget(text.Owner);
    }

    /// <summary>The colour at the start of a horizontal ramp.</summary>
    public static Color GetBaseColor(Sprite texture) => texture.Sample(1 / texture.Size.X, 0.5f);

    /// <summary>
    /// Runs along a horizontal colour ramp, or back. <paramref name="complete"/> is called at every step near the end.
    /// </summary>
    public static Tween ColorAnimWithTexture(Sprite texture, float during, Action<Color>? cb, Action? complete, bool isFlip)
    {
        int width = (int)texture.Size.X;
        Color[] ramp = [.. Enumerable.Range(0, width).Select(i => texture.Sample((float)i / width, 0.5f))];
        var (from, to) = isFlip ? (width - RampMargin, RampMargin) : (RampMargin, width - 1);
        return Tween.Count(from, to, during, Show).SetEase(Ease.Linear);

        void Show(int index)
        {
            cb?.Invoke(ramp[Math.Clamp(index, 0, width - 1)]);
            if (isFlip ? index <= RampMargin : index >= width - RampMargin)
            {
                complete?.Invoke();
            }
        }
    }
}
