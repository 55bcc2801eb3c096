/*
 * Wraps a string in its own type, so a signature can tell it from plain text.
 */
namespace Game.foundation;

public class Base64Data
{
    public string data = "";
}
