namespace Velmora.Engine;

/// <summary>
/// Lets everything below it follow the global bend. Up the screen counts as far away: a graphic is shifted by the bend's size
/// times the square of how far it stands above the pivot, less the bias. It is hit where it is drawn.
/// </summary>
public sealed class BentWorld : Component
{
    public const string SizeName = "_G_BendSize";
    public const string BiasName = "_G_BendBias";
    public const string PivotName = "_G_PivotPosition";

    internal static Matrix3x2 Bend(Matrix3x2 toWorld)
    {
        var distance = new Vector2(toWorld.Translation.Y - ShaderGlobals.Get(PivotName).Y);
        var beyond = Vector2.Max(Vector2.Zero, distance - ShaderGlobals.Get(BiasName).AsVector2());
        toWorld.Translation += ShaderGlobals.Get(SizeName).AsVector2() * beyond * beyond;
        return toWorld;
    }
}
