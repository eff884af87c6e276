/*
 * Builds a typed array from untyped items and, for a List, hands that array to the list's
 * constructor.
 */
using System.Collections;

namespace Velmora.Engine;

/// <summary>Makes arrays and lists whose type is only known at run time.</summary>
internal static class Lists
{
    public static Type? ElementTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : type.GetElementType();

    public static IList Make(Type type, object?[] items)
    {
        var array = Array.CreateInstance(ElementTypeOf(type)!, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            array.SetValue(items[i], i);
        }

        // The brackets make the array one constructor argument; a bare string[] would be taken as
        // the whole argument list.
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }
}
