namespace Velmora.Framework.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly ObjectPool pool;
    private readonly SceneObject spark;

    public PoolTests()
    {
        app.AddContent("Prefabs/Spark.yaml", "size: 10");
        pool = app.Build("{ name: Pool, ObjectPool: , ParticlePool: { fxPool: . } }").Get<ObjectPool>()!;
        spark = app.App.Content.FindTemplate("Prefabs/Spark")!;
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void AFixedPoolRunsOutAndTakesACopyBackOnlyOnce()
    {
        var effects = ParticlePool.Instance!;
        effects.RegisterFormet(spark, 1);
        var copy = effects.CreateFx(spark, new Vector2(5, 6))!;
        Assert.Equal((true, new Vector2(5, 6)), (copy.ActiveInHierarchy, copy.Transform.Position));
        Assert.Null(effects.CreateFx(spark));

        effects.RecycleFx(copy);
        effects.RecycleFx(copy);
        Assert.False(copy.Active);
        Assert.Same(copy, effects.CreateFx(spark));
        Assert.Null(effects.CreateFx(spark));
    }

    [Fact]
    public void AnUnknownTemplateKeepsThreeCopiesWhichAreReleasedOneAFrame()
    {
        var copies = Enumerable.Range(0, 5).Select(_ => pool.GetFreeObject(spark)!).ToList();
        copies[..4].ForEach(pool.SetFreeObject);
        app.Step();
        Assert.Equal([false, false, false, true, false], copies.Select(copy => copy.IsDestroyed));

        pool.ReleaseInstance(spark);
        pool.SetFreeObject(copies[4]);
        app.Step();
        Assert.Equal([true, false, false, true, true], copies.Select(copy => copy.IsDestroyed));
        app.Step(3);
        Assert.Empty(pool.Owner.Children);
    }

    [Fact]
    public void AGrowingPoolReplacesAFreeCopyThatWasDestroyed()
    {
        var (effects, holder) = (ParticlePool.Instance!, app.Build("{ at: [100, 0], rotation: 90 }"));
        var first = effects.CreateFxDynamic(spark)!;
        effects.RecycleFx(first);
        first.DestroyNow();

        var second = effects.SkillPreviewCreateFx(spark, new Vector2(100, 0), 30, holder.Transform, layer: 4)!;
        Assert.Equal((true, holder, 4, 30f), (second.ActiveInHierarchy, second.Parent, second.Layer, second.Transform.WorldRotation));
    }

    [Fact]
    public void AForeignObjectIsDestroyedUnlessItRecyclesItself()
    {
        SceneObject plain = new("Plain"), recyclable = new("Recyclable");
        var part = new SceneObject("Part", recyclable).Add<SelfRecycling>();
        pool.SetFreeObject(plain);
        pool.SetFreeObject(recyclable);
        app.Step();
        Assert.Equal((true, false, false), (plain.IsDestroyed, recyclable.IsDestroyed, part.Owner.Active));
    }

    [Fact]
    public void ADestroyerActsByItselfOnlyToDisable()
    {
        var hiding = app.Build("{ name: A, ParticleDestroyer: { duration: 1, onlyDisable: true, realTime: true } }");
        var waiting = app.Build("{ name: B, ParticleDestroyer: { duration: 1 } }");
        app.Wait(1.1);
        Assert.Equal((false, false, false), (hiding.Active, hiding.IsDestroyed, waiting.IsDestroyed));

        waiting.Get<ParticleDestroyer>()!.InitInstance();
        app.Wait(0.9);
        Assert.False(waiting.IsDestroyed);
        app.Wait(0.2);
        Assert.True(waiting.IsDestroyed);
    }

    private sealed class SelfRecycling : Component, IRecyclableInstance
    {
        public void ActiveInstance() => Owner.SetActive(true);

        public void DeActiveInstance() => Owner.SetActive(false);
    }
}
