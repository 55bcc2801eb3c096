/*
 * Pairs a length with a value, both zero until set.
 */
namespace Game.foundation;

public class BitString
{
    public int len;
    public int val;
}
