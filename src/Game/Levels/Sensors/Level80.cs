namespace Velmora.Brenhold;

/// <summary>A shake or a turn reveals things; commit their count.</summary>
public sealed class Level80 : DelayedSensorLevel
{
    public int targetSore;
    public RectTransform soreNode = null!;

    public int Sore => Counter.Value;

    public ICommand addCommand => Counter.Add;

    public ICommand reduceCommand => Counter.Reduce;

    public ICommand clearCommand => Counter.Clear;

    public ICommand commitCommand => field ??= Command(() => Judge(Sore == targetSore, soreNode));

    public IRectTransformCommand finishCommand => field ??= Command(element => Judge(true, element));

    protected override int FinishDelay => 2000;

    private Counter Counter => field ??= new Counter(0, () => NotifyPropertyChanged(nameof(Sore)));
}
