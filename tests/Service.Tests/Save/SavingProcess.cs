namespace Velmora.Brenhold.Tests;

/// <summary>A program that saves without pause until it is killed, printing each step before it takes it.</summary>
internal static class SavingProcess
{
    public static void Main(string[] args)
    {
        using var run = new SaveRun(args[0], new AnnouncingDisk(Console.WriteLine));

        // Should the test die first, its end of the pipe closes.
        var orphaned = Task.Run(Console.In.ReadToEnd);
        for (int step = run.Progress.Max() + 1; !orphaned.Wait(1); step++)
        {
            run.Advance(step);
        }
    }
}
