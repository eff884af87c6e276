namespace Velmora.DataBinding;

/// <summary>Resizes its object, usually a mask over a bar, between an offset and its designed size.</summary>
public sealed class MaskFillBinder : BinderBase
{
    public bool revert;
    public bool isHorizontal;
    public string fillAmountSourcePath = "";
    public float offset;

    private Vector2 fullSize;

    public float FillAmount
    {
        get;
        set
        {
            field = value;
            var filled = Vector2.Lerp(new Vector2(offset), fullSize, revert ? 1 - value : value);
            Transform.Size = isHorizontal ? fullSize with { X = filled.X } : fullSize with { Y = filled.Y };
        }
    }

    protected override void Build()
    {
        fullSize = Transform.Size;
        Bind(fillAmountSourcePath, nameof(FillAmount));
    }
}
