using Engine.Scene;

namespace Game.Foundation.Studio;

// A component only so templates can name it; its one operation is static.
public class PavoMiscTool : Component
{
    public static T[] CreateArray<T>(int count, T value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var array = new T[count];
        Array.Fill(array, value);
        return array;
    }
}
