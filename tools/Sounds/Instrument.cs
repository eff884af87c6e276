namespace Velmora.Tools;

/// <summary>A timbre: sine partials as multiples of the pitch. The higher ones die away sooner, as on anything struck.</summary>
internal sealed record Instrument(params (double Ratio, double Gain)[] Partials)
{
    public static Instrument Sine { get; } = new((1, 1));

    public static Instrument Marimba { get; } = new((1, 1), (4, 0.25), (9.2, 0.04));

    public static Instrument Harp { get; } = new((1, 1), (2, 0.4), (3, 0.15), (4, 0.06));

    public static Instrument Glass { get; } = new((1, 1), (2.76, 0.2), (5.4, 0.06));

    public static Instrument Bell { get; } = new((0.5, 0.3), (1, 1), (1.004, 0.4), (1.2, 0.35), (1.5, 0.2), (2, 0.5), (3, 0.2), (4.1, 0.1));

    public static Instrument Wood { get; } = new((1, 1), (1.58, 0.6), (2.57, 0.45), (3.9, 0.2));
}
