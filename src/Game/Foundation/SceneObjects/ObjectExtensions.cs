/*
 * Recognises built-in numbers by runtime type; null, char and numeric text give false.
 */
namespace Game.Foundation.SceneObjects;

public static class ObjectExtensions
{
    public static bool IsNumber(this object? value) => value is
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;
}
