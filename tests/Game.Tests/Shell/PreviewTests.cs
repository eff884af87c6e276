/*
 * Checks that 3D models are loaded and drawn into image items on the screen. One controller loads
 * the models, puts them under Models and renders them through its camera; the tests judge the
 * result by the colours in a snapshot. Preview places an item, and NextFrame advances one step and
 * samples the two spots where the items stand. Loading and rendering are spread over frames, so
 * the number of steps between assertions matters.
 */
using Velmora.Brenhold;
using Velmora.DataBinding;

namespace Velmora.Tests.Shell;

public sealed class PreviewTests : IDisposable
{
    private static readonly Color red = new(1, 0, 0);
    private static readonly Color blue = new(0, 0, 1);

    private readonly TestApp app = new();
    private readonly Snapshot screen = new(new Viewport(108, 192));
    private readonly UI3DController controller;

    public PreviewTests()
    {
        // The prefab's own position must not keep the model out of the picture, but its scale must
        // count, as the check 80 units off the centre shows.
        app.AddContent("Prefabs/Models/Red.yaml", "{ at: 900, scale: 0.1, Box: { color: '#FF0000' } }");
        app.AddContent("Prefabs/Models/Blue.yaml", "Box: { color: '#0000FF' }");
        // The models stand at 5000, far from the sampled spots at -300 and 300.
        controller = app.Build("""
            at: [5000, 0]
            UI3DController: { targetCamera: Camera, itemParent: Models, BasePath: Prefabs/Models, startRender: true }
            children: [{ name: Camera, active: false, size: 200, Camera: {} }, { name: Models }]
            """).Get<UI3DController>()!;
    }

    public void Dispose()
    {
        screen.Dispose();
        app.Dispose();
    }

    [Fact]
    public void ModelsLoadInOrderAndEachIsRenderedInItsOwnFrame()
    {
        // With rendering held back, loading still goes on. After two steps only the first item has
        // its model, which shows the loading order.
        controller.startRender = false;
        var (left, right) = (Preview("Red", -300), Preview("Blue", 300));
        app.Step(2);
        Assert.Equal(("Red", null), (left.TargetItem?.Name, right.TargetItem));
        app.Step(5);
        Assert.Equal((Color.Black, Color.Black), NextFrame());

        controller.startRender = true;
        // One item is rendered per frame, so the second stays black until the next call.
        Assert.Equal((red, Color.Black), NextFrame());
        Assert.Equal((red, blue), NextFrame());
        // The item reaches 100 units from its centre, so 80 is inside it; black there means that
        // the small scale was kept.
        Assert.Equal(Color.Black, screen.ColorAt(new(-300, 80)));
        app.Step();
        // With no item dirty, a further step must leave the snapshot nothing to redraw.
        Assert.False(screen.Update());

        // Twice, because the second time a clean item is still waiting for its turn in the pass. The camera stays on the
        // last one rendered, so only the flag tells that it had its turn.
        foreach (var color in new[] { Color.White, blue })
        {
            left.TargetItem!.Get<Box>()!.Color = color;
            left.IsDirty = true;
            Assert.Equal((color, blue), NextFrame());
            Assert.False(left.IsDirty);
        }
    }

    [Fact]
    public void MissingModelsAndDestroyedItemsAreDropped()
    {
        // One item is destroyed while its model is loading and another after it was shown, and a
        // third names a model that does not exist. None may block the queue, and only the blue
        // model may remain under Models.
        var (loading, shown) = (Preview("Red", 0), Preview("Red", -300));
        Preview("Nothing", 0);
        app.Step();
        loading.Owner.Destroy();
        app.Step(8);
        Assert.Equal((red, Color.Black), NextFrame());

        shown.Owner.Destroy();
        Preview("Blue", 300);
        app.Step(2);
        Assert.Equal((Color.Black, blue), NextFrame());
        Assert.Single(app.Find("Models").Children);
        Assert.Equal(["Can not load model Nothing"], app.Errors);
    }

    [Fact]
    public void BindersPassOnTheModelNameAndTheAddress()
    {
        // The source is added before the scene is built, because the register there requires Row.
        // The same ItemText feeds both binders.
        BindUtility.AddSource(new ToastItemModel("Blue", 0), "Row");
        var item = app.Build("""
            at: [300, 0]
            DataContext:
            DataContextRegister: { requiredSource: Row }
            RawImage:
            UI3DModelItem: { target: . }
            UI3DModelItemBinder: { prefabNamePath: ItemText }
            LoadImageItem:
            LoadImageItemBinder: { textSourcePath: ItemText }
            """);
        app.Step(3);
        Assert.Equal((Color.Black, blue), NextFrame());
        Assert.Equal("Blue", item.Get<LoadImageItem>()!.ImageUrl);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void AFloatingModelStartsItsSwingOver()
    {
        // The height of 7 shows that the swing changes x alone.
        var model = app.Build("{ at: [0, 7], UI3DModelFloat: { xOffset: 100 } }").Transform;
        app.Wait(0.75);
        Assert.InRange(model.LocalPosition.X, 42, 52);
        Assert.Equal(7, model.LocalPosition.Y);
    }

    private UI3DModelItem Preview(string model, float x) => app.Build(
        $"{{ at: [{x}, 0], size: 200, RawImage: {{}}, UI3DModelItem: {{ target: ., prefabName: {model} }} }}").Get<UI3DModelItem>()!;

    /// <summary>
    /// Steps once before sampling, so two calls in a row look at two consecutive frames.
    /// </summary>
    private (Color Left, Color Right) NextFrame()
    {
        app.Step();
        screen.Update();
        return (screen.ColorAt(new(-300, 0)), screen.ColorAt(new(300, 0)));
    }
}
