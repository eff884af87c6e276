/*
 * Checks the binding core: single bindings between two models, the errors for wrong paths and
 * components, the registration of sources by name, value conversion and the bit array. Some tests
 * bind a Binding directly to the target model, while the others build a screen and read its label.
 * Logged errors are part of the expected result, and TakeErrors hands them over for comparison.
 */
using Velmora.DataBinding;

namespace Velmora.Tests.DataBinding;

public sealed class BindingTests : ScreenTest
{
    private readonly Model target = new();

    /// <summary>
    /// Number is an int and Word a string, so each copy is also a conversion: 7 arrives as "7", and
    /// "12" goes back as 12.
    /// </summary>
    [Fact]
    public void TwoWayCopiesBothWaysUntilUnboundAndThenResets()
    {
        Model.Child = new Model { Number = 7 };
        var binding = new Binding("Child.Number", target, "Word", BindingMode.TwoWay) { Flags = ControlFlags.ResetSourceValue };
        binding.Bind(Model);
        Assert.Equal("7", target.Word);
        target.Word = "12";
        Assert.Equal(12, Model.Child.Number);

        // Binding to a new source first lets go of the old one. ResetSourceValue then puts the old
        // Number back from 12 to 0, and the later 99 must not reach the target, which now shows 3.
        binding.Bind(new Model { Child = new Model { Number = 3 } });
        Assert.Equal(0, Model.Child.Number);
        Model.Child.Number = 99;
        Assert.Equal("3", target.Word);
    }

    /// <summary>
    /// The 5 written to the target marks whether a refresh took place: a change of Flag leaves it,
    /// while a notice without a name copies the source's 0 over it. The 0 also shows that the
    /// default mode did not write the 5 back.
    /// </summary>
    [Fact]
    public void OnlyItsOwnNameOrNoNameRefreshesABinding()
    {
        new Binding("Number", target, "Number").Bind(Model);
        target.Number = 5;
        Model.Flag = true;
        Assert.Equal(5, target.Number);
        Model.NotifyAllPropertiesChanged();
        Assert.Equal(0, target.Number);
    }

    /// <summary>
    /// Names are case sensitive, so number does not find Number. In the last row the path meets a
    /// null before it reaches its final property.
    /// </summary>
    [Theory]
    [InlineData("number", "Number", "Invalid source path number")]
    [InlineData("Number", "Nope", "Invalid target path Nope")]
    [InlineData("", "Number", "sourcePath is null")]
    [InlineData("Number", "", "targetPath is null")]
    [InlineData("Child.Child.Number", "Number", "bindingSource is null")]
    public void AWrongPathIsLoggedAndLeavesTheBindingInert(string sourcePath, string targetPath, string error)
    {
        var binding = new Binding(sourcePath, target, targetPath);
        binding.Bind(Model);
        // Updating a binding that failed to bind must do nothing, since a second message would
        // break the comparison with exactly one error.
        binding.UpdateTarget();
        Assert.False(binding.IsBound);
        Assert.Equal([error], TakeErrors());
    }

    /// <summary>
    /// Each row breaks one binder by a misspelt path, an unsuitable type or a missing component.
    /// The last one uses the label Good as its template, which has no data context.
    /// </summary>
    [Theory]
    [InlineData("Text: {}, TextBinder: { path: Nmuber }", "Invalid source path Nmuber")]
    [InlineData("Text: {}, TextBinder: { path: Chlid.Word }", "Failed to find property Chlid.Word in")]
    [InlineData("Image: {}, ImageBinder: { path: Number }", "Failed to bind Number to CurSprite")]
    [InlineData("Text: {}, TextPicBinder: { path: Number }", "Require Text Component")]
    [InlineData("ColorBinder: { path: Anything }", "Require UI.Graphic Component")]
    [InlineData("Button: {}, ButtonBinder: { path: Anything, pressInput: true }", "Require CustomButton Component")]
    [InlineData("SkeletalAnimationBinder: { animationName: Word }", "Require SkeletalAnimation Component")]
    [InlineData("ListDynamicBinder: { path: Anything }", "Require ScrollRect Component")]
    [InlineData("ComponentGetter: { path: Anything }", "target is null")]
    [InlineData("CollectionBinder: { collectionPath: Anything, viewTemplate: Good }", "ViewTemplate need IDataContext component")]
    public void ABrokenBinderLogsOnceAndLeavesTheScreenWorking(string components, string error)
    {
        Show($"- {{ {components} }}\n- {{ name: Good, Text: {{}}, TextBinder: {{ path: Number }} }}");
        // The change and the step give the broken binder a chance to log again, which
        // Assert.Single would catch. Good has to go on showing its number meanwhile.
        Model.Flag = true;
        App.Step();
        Assert.Contains(error, Assert.Single(TakeErrors()));
        Assert.Equal("0", TextOf("Good"));
    }

    [Fact]
    public void ScreensFollowTheSourceOfTheirName()
    {
        var screen = Show("- { name: Label, Text: {}, TextBinder: { path: Number } }");
        var second = new Model { Number = 2 };
        // The name is still taken by the first model, so this neither changes the label nor logs a
        // line. The second model has to be added again once the first is gone.
        BindUtility.AddSource(second, "Model");
        Assert.Equal("0", TextOf("Label"));
        Assert.Empty(App.Lines);

        BindUtility.RemoveSource(Model);
        // The removed source is no longer followed, and the label keeps its last text instead of
        // being cleared.
        Model.Number = 1;
        Assert.Equal("0", TextOf("Label"));
        BindUtility.AddSource(second, "Model");
        Assert.Equal("2", TextOf("Label"));

        var label = App.Find<Text>("Label");
        // Removing the binder must also take its binding out of the screen's context, or the 3
        // would still reach the label.
        label.Get<TextBinder>()!.Remove();
        second.Number = 3;
        Assert.Equal("2", label.Value);
        Assert.Empty(screen.Get<DataContext>()!.BindingList);
    }

    [Fact]
    public void ABinderNeedsADataContext()
    {
        // Build is used instead of Show because the screen that Show returns carries a
        // DataContext, which the binder would find.
        App.Build("{ Text: {}, TextBinder: { path: Number } }");
        App.Step();
        Assert.Equal(["Failed to find DataContext"], TakeErrors());
    }

    /// <summary>
    /// With a decimal comma in force, a conversion that followed the culture would give "1,5" for
    /// 1.5. Null stays null even for int, and a name that was never registered yields the default
    /// converter.
    /// </summary>
    [Theory]
    [InlineData(1.5f, typeof(string), "1.5")]
    [InlineData("2.5", typeof(float), 2.5f)]
    [InlineData(Mood.Happy, typeof(int), 1)]
    [InlineData(Mood.Happy, typeof(string), "Happy")]
    [InlineData(1, typeof(Mood), Mood.Happy)]
    [InlineData(3L, typeof(int?), 3)]
    [InlineData(null, typeof(int), null)]
    public void TheDefaultConverterIgnoresTheCulture(object? value, Type type, object? expected)
    {
        // The culture is cloned because a predefined one may be read-only and would refuse the new
        // separator.
        var commas = (System.Globalization.CultureInfo)Thread.CurrentThread.CurrentCulture.Clone();
        commas.NumberFormat.NumberDecimalSeparator = ",";
        Thread.CurrentThread.CurrentCulture = commas;
        Assert.Equal(expected, ValueConverterProvider.Instance.GetValueConverter("unknown").Convert(value, type));
    }

    [Fact]
    public void ANameKeepsItsFirstConverter()
    {
        var (provider, first) = (ValueConverterProvider.Instance, new DefaultConverter());
        provider.Register("Mine", first);
        provider.Register("Mine", new DefaultConverter());
        Assert.Same(first, provider.GetValueConverter("Mine"));
        Assert.StartsWith("Converter is already added, sourceName=Mine", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The lengths 32 and 33 lie on either side of a 32-bit word's end. Only the last bit is
    /// cleared, so a write that touched a neighbour would show up in the list, and the index equal
    /// to the length is already out of range.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(33)]
    public void BitsAreIndependent(int length)
    {
        var bits = new BitArraySlim(length);
        bits.SetAll(true);
        bits[length - 1] = false;
        Assert.Equal([length - 1], Enumerable.Range(0, length).Where(index => !bits[index]));
        Assert.Throws<ArgumentOutOfRangeException>("index", () => bits[length]);
    }
}
