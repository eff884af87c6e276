/*
 * Checks asynchronous loading by path: hashing, shared loads, reference counts, missing assets and
 * the time budget of a frame. A load is requested through ResourceManager, moves on as the test
 * app steps, and hands over its asset through a handle. ResourceDataManager keeps the counted
 * record, which the tests look up by path hash.
 */
using Velmora.GameResource;

namespace Velmora.Framework.Tests;

public sealed class LoadingTests : IDisposable
{
    private readonly TestApp test = new();

    public LoadingTests() => test.AddContent("Note.txt", "note");

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Letters are hashed in lower case, and null has a value of its own, 0. For "a", the offset
    /// basis times the FNV prime ends in DF, and DF xor 61, the letter's code, gives the final BE.
    /// </summary>
    [Theory]
    [InlineData(null, 0ul)]
    [InlineData("", 0xCBF29CE484222325)]
    [InlineData("a", 0xAF63BD4C8601B7BE)]
    [InlineData("ABC", 0xD8DCCA186BAFADCB)]
    public void PathsHashToKnownValues(string? path, ulong hash) => Assert.Equal(hash, ResourceHash.FNVHashForPath(path));

    [Fact]
    public void APathKeepsItsFirstSpelling()
    {
        ResourceManager.PathToHash("Data/Level");

        Assert.Equal("Data/Level", ResourceManager.HashToPath(ResourceManager.PathToHash("data\\level")));
        Assert.Same(ResourceHash.GetUniquePath("data/level"), ResourceHash.GetUniquePath("Data\\Level"));
    }

    [Fact]
    public void HandlesShareOneLoadAndEachThatIsServedHoldsTheAsset()
    {
        var (first, second, dropped) = (LoadNote(), LoadNote(), LoadNote());
        dropped.Clear();
        test.Step(2);
        var cached = LoadNote();

        // Reading the asset takes it out of the handle, so the next read gives null and the object
        // is kept in a local.
        object note = first.asset!;
        Assert.Null(first.asset);
        Assert.Same(note, second.asset);
        Assert.True(cached.isDone && !dropped.isDone);
        Assert.Null(dropped.asset);
        Assert.Null(ResourceManager.TryLoad<Sprite>("Note"));
        Assert.Equal(4ul, NoteRecord()!.RefCount);

        cached.Clear();
        ResourceManager.UnloadUnusedAssets();
        Assert.Equal(3ul, NoteRecord()!.RefCount);
        // Five releases against a count of three must stop at zero and not wrap round. The record
        // itself stays until the next sweep.
        Enumerable.Repeat(note, 5).ToList().ForEach(ResourceManager.Unload);
        Assert.True(NoteRecord()!.IsRefZero());
        ResourceManager.UnloadUnusedAssets();
        Assert.Null(NoteRecord());
    }

    [Fact]
    public void WhatIsMissingEndsWithoutAnAssetAndARefusedLoadCostsNoTime()
    {
        // With a second on the clock, a cost counted from zero would show up in the last assert.
        test.Wait(1);
        var missing = ResourceManager.LoadAsync<TextResource>("Missing");
        var refused = new ResourceLoadRequest(42, typeof(TextResource), 0);
        Assert.False(refused.TryLoad());
        refused.LoadDone();
        test.Step(2);

        Assert.True(missing is { isDone: true, asset: null });
        Assert.Empty(ResourceDataManager.Instance.GetResourcePathList());
        Assert.Equal(0, refused.costTime);
    }

    [Fact]
    public void ASpentBudgetStillStartsALoadButCompletesNone()
    {
        ResourceUpdater.Instance.RegisterUpdater(() => throw new InvalidOperationException());
        // This runs although the updater before it throws. It spends 11 ms in each frame, which
        // holds completion back until the priority is raised to High.
        ResourceUpdater.Instance.RegisterUpdater(() => test.Clock.Advance(TimeSpan.FromMilliseconds(11)));
        var handle = LoadNote();
        test.Step(5);
        Assert.False(handle.isDone);

        ResourceTimeControl.SetBackLoadingPriority(BackLoadingPriority.High);
        test.Step();
        Assert.True(handle.isDone);
        Assert.Empty(test.Errors);
    }

    private static ResourceLoadHandle LoadNote() => ResourceManager.LoadAsync<TextResource>("Note");

    private static ResourceData? NoteRecord() => ResourceDataManager.Instance.Find(ResourceManager.PathToHash("Note"));
}
