using Velmora.Tools;

namespace Velmora.Phone.Tests;

public sealed class HandsetTests
{
    private static readonly SessionOptions empty = new() { Scene = null };

    [Fact]
    public void ADataFolderServesOneGameAtATime()
    {
        var folder = Directory.CreateTempSubdirectory("brenhold-");
        var options = empty with { DataFolder = folder.FullName };
        using (new Session(options))
        {
            Assert.Contains("another copy", Assert.Throws<LaunchException>(() => new Session(options)).Message);
            folder.Delete(recursive: true);
            folder.Create();
            Assert.Contains("another copy", Assert.Throws<LaunchException>(() => new Session(options)).Message);
        }

        new Session(options).Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AVibrationNudgesThePictureAndThenNothingIsDrawnOrAllocated()
    {
        using var session = new Session(empty);
        var renderer = (session.Display = Session.CreateDisplay(0.1f)).Renderer;
        Device.Current.Vibrate();
        session.Step();
        Assert.NotEqual(Vector2.Zero, renderer.Nudge);

        session.Wait(0.5);
        long allocated = Allocation.Least(() => session.Step(10));
        Assert.Equal((0, 0, Vector2.Zero), (allocated, renderer.Changed.Count, renderer.Nudge));
    }

    [Theory]
    [InlineData("", "FILE is missing")]
    [InlineData("a b", "unexpected argument 'b'")]
    [InlineData("a --data", "unknown option '--data'")]
    [InlineData("a --data-dir", "--data-dir needs a value")]
    [InlineData("a --data-dir --help", "--data-dir needs a value")]
    public void WrongArgumentsAreNamed(string arguments, string problem)
    {
        string[] words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.StartsWith(problem, Assert.Throws<LaunchException>(() => new CommandLine("run FILE [--data-dir DIR]", words)).Message);
    }

    [Theory]
    [InlineData("loop", "is a link that leads round in a circle")]
    [InlineData("dangling", "is a link to nowhere, which does not exist")]
    [InlineData("to-a-file", "is a link to something that is not a folder")]
    [InlineData("file", "is not a folder")]
    public void APathThatCannotBeADataFolderIsNamedAndLeftAlone(string name, string problem)
    {
        var folder = Directory.CreateTempSubdirectory("brenhold-");
        File.WriteAllText(Path.Combine(folder.FullName, "file"), "");
        File.CreateSymbolicLink(Path.Combine(folder.FullName, "loop"), "loop");
        File.CreateSymbolicLink(Path.Combine(folder.FullName, "dangling"), "nowhere");
        File.CreateSymbolicLink(Path.Combine(folder.FullName, "to-a-file"), "file");
        string path = Path.Combine(folder.FullName, name);

        var error = Assert.Throws<LaunchException>(() => new Session(empty with { DataFolder = path }));

        Assert.Equal($"cannot use {path} as the data folder: it {problem}", error.Message);
        Assert.Equal(["dangling", "file", "loop", "to-a-file"], folder.EnumerateFileSystemInfos().Select(entry => entry.Name).Order());
        folder.Delete(recursive: true);
    }
}
