using Velmora.DataBinding;

namespace Velmora.Tests.DataBinding;

/// <summary>Tests of a screen bound to one <see cref="Model"/>. An error line that a test does not take fails it.</summary>
public abstract class ScreenTest : IDisposable
{
    protected TestApp App { get; } = new();

    protected Model Model { get; } = new();

    public void Dispose()
    {
        App.Dispose();
        Assert.Empty(App.Errors);
        GC.SuppressFinalize(this);
    }

    /// <summary>Builds and starts a screen with the given list of children.</summary>
    protected SceneObject Show(string children)
    {
        BindUtility.AddSource(Model, "Model");
        var screen = App.Build($"name: Screen\nDataContext:\nDataContextRegister: {{ requiredSource: Model }}\nchildren:\n{children}");
        App.Step();
        return screen;
    }

    protected string[] TakeErrors()
    {
        string[] errors = App.Errors;
        App.Lines.Clear();
        return errors;
    }

    protected string TextOf(string path) => App.Find<Text>(path).Value;

    protected string ActiveChildrenOf(string path) =>
        string.Join(' ', App.Find(path).Children.Where(child => child.Active).Select(child => child.Get<Text>()?.Value ?? child.Name));
}
