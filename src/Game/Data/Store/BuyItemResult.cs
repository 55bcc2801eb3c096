/*
 * Wraps a purchase's outcome code so that a promise can deliver it.
 */
namespace Game.Data.Store;

public class BuyItemResult(BuyItemResultCode resultCode)
{
    public BuyItemResultCode resultCode = resultCode;

    public override string ToString() => "[BuyItemResult: " + resultCode + "]";
}
