/*
 * Carries one mutable text, empty until set, with no encoding or checking of its own.
 */
namespace Game.Foundation.Strings;

public class Base64Data
{
    public string data = "";
}
