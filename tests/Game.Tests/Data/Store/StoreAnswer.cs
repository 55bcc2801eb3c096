using Engine.Promises;
using Game.Data.Store;

namespace Game.Tests.Data.Store;

internal static class StoreAnswer
{
    /// <summary>The code the store answered with; its promises are settled before the call that made them returns.</summary>
    public static BuyItemResultCode Code(this IPromise<BuyItemResult> answer)
    {
        BuyItemResultCode? code = null;
        answer.Then(result => { code = result.resultCode; });
        return code ?? throw new InvalidOperationException("the store left its promise pending");
    }
}
