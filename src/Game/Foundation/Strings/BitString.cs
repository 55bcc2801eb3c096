/*
 * Carries two mutable integers, both zero until set, with no check relating them.
 */
namespace Game.Foundation.Strings;

public class BitString
{
    public int len;
    public int val;
}
