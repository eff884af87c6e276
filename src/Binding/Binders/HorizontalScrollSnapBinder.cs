namespace Velmora.DataBinding;

/// <summary>Reports the page on which a paged view comes to rest, and turns to a page that the view model asks for.</summary>
public sealed class HorizontalScrollSnapBinder : ControlBinder<HorizontalScrollSnap>
{
    public string sourcePath = "";
    public string changeSourcePath = "";

    /// <summary>Only ever flows to the view model.</summary>
    public int CurrentPage => Control.CurrentPage;

    public int ChangePage
    {
        get => CurrentPage;
        set => Control.GoToScreen(Control.StartingScreen = value);
    }

    protected override void Build()
    {
        WriteBack(BindIfSet(sourcePath, nameof(CurrentPage)), Control.SelectionChangeEnded);
        BindIfSet(changeSourcePath, nameof(ChangePage));
    }
}
