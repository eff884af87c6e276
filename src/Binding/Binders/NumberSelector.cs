namespace Velmora.DataBinding;

/// <summary>Shows the targets of every configuration whose value passes a test against the bound number.</summary>
public abstract class NumberSelector<TTarget> : Selector<TTarget> where TTarget : class
{
    public TestFunction testFunction = TestFunction.Equal;
    public Config[] configs = [];

    /// <summary>Read with the configuration's value on the left: Less passes when that value is less than the bound number.</summary>
    public enum TestFunction
    {
        Never,
        Less,
        LessEqual,
        Greater,
        GreaterEqual,
        Equal,
        NotEqual,
        Always,
    }

    public int IntValue
    {
        set => Select(configs.Where(config => Passes(config.value, value)).SelectMany(config => config.targets));
    }

    protected override void Build() => BindChoice(nameof(IntValue), configs.SelectMany(config => config.targets));

    private bool Passes(int configured, int number)
    {
        switch (testFunction)
        {
            case TestFunction.Never: return false;
            case TestFunction.Less: return configured < number;
            case TestFunction.LessEqual: return configured <= number;
            case TestFunction.Greater: return configured > number;
            case TestFunction.GreaterEqual: return configured >= number;
            case TestFunction.Equal: return configured == number;
            case TestFunction.NotEqual: return configured != number;
            case TestFunction.Always: return true;
            default:
                Log.Error($"Unsupported function {testFunction}", Owner);
                return false;
        }
    }

    public sealed class Config
    {
        public int value;
        public TTarget[] targets = [];
    }
}
