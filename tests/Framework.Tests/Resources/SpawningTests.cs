/*
 * Checks the pools behind ResourceManager.Spawn, SpawnAsync and Despawn. Two small prefabs are
 * added as content; the tests spawn them, give them back in various ways, and look at which
 * objects are reused, kept or destroyed. Destruction is marked at once by IsDoomed, while in play
 * mode IsDestroyed is read after a step.
 */
using Velmora.GameResource;

namespace Velmora.Framework.Tests;

public sealed class SpawningTests : IDisposable
{
    private const string Coin = "Prefabs/Coin";
    private const string Slow = "Prefabs/Slow";

    private readonly TestApp test = new();

    public SpawningTests()
    {
        test.AddContent($"{Coin}.yaml", "at: [10, 20]");
        test.AddContent($"{Slow}.yaml", "SlowToWake:");
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(DespawnType.Inactive, false)]
    [InlineData(DespawnType.Invisible, true)]
    public void AnObjectGivenBackTwiceIsReusedOnceInItsOldPlace(DespawnType type, bool keepsRunning)
    {
        var coin = Spawn(Coin);
        ResourceManager.Despawn(coin, type);
        // A second return of the same object must not put it in the pool twice, or the two spawns
        // below would share it.
        ResourceManager.Despawn(coin, type);
        test.Step();
        Assert.Equal(keepsRunning, coin.ActiveInHierarchy);

        Assert.Same(coin, Spawn(Coin));
        Assert.True(coin is { Name: "Coin", Parent: null, ActiveInHierarchy: true });
        Assert.Equal(new Vector2(10, 20), coin.Transform.Position);
        Assert.NotSame(coin, Spawn(Coin));
    }

    [Fact]
    public void StrangersAndObjectsOfClearedPoolsAreDestroyedAndDeadSparesAreSkipped()
    {
        var (stranger, orphan, spare) = (new SceneObject("Stranger"), Spawn(Coin), Spawn(Coin));
        ResourceManager.Despawn(spare, DespawnType.Inactive);
        spare.DestroyNow();
        Assert.False(Spawn(Coin).IsDestroyed);

        ResourceManager.ClearAssets();
        // Neither object has a pool to go back to: one was never spawned, and the other's pool was
        // cleared. Inactive therefore destroys them.
        ResourceManager.Despawn(stranger, DespawnType.Inactive);
        ResourceManager.Despawn(orphan, DespawnType.Inactive);
        test.Step();
        Assert.True(stranger.IsDestroyed && orphan.IsDestroyed);
        Assert.Null(ResourceManager.Spawn("Prefabs/Missing"));
    }

    [Fact]
    public void TooManySparesEmptyTheLeastRecentlyUsedPool()
    {
        var old = Spawn(Slow);
        var coins = Enumerable.Range(0, 1025).Select(_ => Spawn(Coin)).ToList();
        ResourceManager.Despawn(old, DespawnType.Inactive);
        // The coins come back after the Slow object, so its pool is the least recently used. These
        // 1024 coins make 1025 spares, which is still allowed; the last coin makes 1026, and the
        // Slow pool is emptied.
        coins[1..].ForEach(coin => ResourceManager.Despawn(coin, DespawnType.Inactive));
        Assert.False(old.IsDoomed);

        ResourceManager.Despawn(coins[0], DespawnType.Inactive);
        Assert.True(old.IsDoomed);
        Assert.Equal(1025, ResourcePoolManager.Instance.SpareCount);
    }

    [Fact]
    public void BackgroundSpawnsSpreadOverFramesAndOneGivenBackMeanwhileDoesNotPinItsPool()
    {
        var spare = Spawn(Slow);
        ResourceManager.Despawn(spare, DespawnType.Inactive);
        var handles = Enumerable.Range(0, 3).Select(_ => ResourceManager.SpawnAsync(Slow)).ToList();
        test.Step();
        Assert.Equal([true, true, false], handles.Select(handle => handle.isDone));

        // Clearing a handle whose object was never read gives the object back. Otherwise it would
        // count as in use, and the last sweep could not free the pool.
        handles[0].Clear();
        test.Step();
        var (second, third) = (handles[1].tessel!, handles[2].tessel!);
        Assert.Null(handles[1].tessel);
        Assert.Distinct([spare, second, third]);
        Assert.Equal(third.InstanceID, handles[2].spawnID);

        // The third object is still out, so the sweep must leave the pool alone, its spares
        // included.
        ResourceManager.Despawn(second, DespawnType.Inactive);
        ResourceManager.UnloadUnusedAssets();
        Assert.False(second.IsDoomed);
        ResourceManager.Despawn(third, DespawnType.Destroy);
        ResourceManager.UnloadUnusedAssets();
        Assert.True(spare.IsDoomed && second.IsDoomed && third.IsDoomed);
        Assert.Empty(ResourceDataManager.Instance.GetResourcePathList());
    }

    [Fact]
    public void OutsidePlayModeEverythingHappensAtOnceAndNothingIsPooled()
    {
        test.App.IsPlaying = false;
        var handle = ResourceManager.SpawnAsync(Coin);
        var coin = handle.tessel!;
        // Outside play mode even Inactive destroys, and does so at once: no step comes before the
        // asserts.
        ResourceManager.Despawn(coin, DespawnType.Inactive);

        Assert.True(handle is { isDone: true, progress: 1, success: false });
        Assert.True(coin.IsDestroyed);
        Assert.Empty(test.App.Scene.Roots);
    }

    private static SceneObject Spawn(string path) => ResourceManager.Spawn(path)!;

    /// <summary>Two of these use up a frame's budget.</summary>
    private sealed class SlowToWake : Component
    {
        /// <summary>
        /// The cast holds only while the test app's stepped clock is the time provider.
        /// </summary>
        protected override void OnWake() => ((SteppedClock)Time.Provider).Advance(TimeSpan.FromMilliseconds(6));
    }
}
