/*
 * Splits a list of conditions by element type and asks the wallet, inventory or progress model
 * whether each one holds. A caller gets a single yes or no, while listeners of the signal get the
 * details of a refusal.
 */
using Engine.Injection;
using Game.Data.Economy.Currency;
using Game.Data.Progress;
using Game.Data.Records;

namespace Game.Data.Economy.Inventory;

/// <summary>Checks "at least" conditions against wallet, inventory and progress and announces the unmet ones.</summary>
public class RestrictionVerifier
{
    [Inject] public CurrencyStateModel currencyStateModel = null!;
    [Inject] public InventoryStateModel inventoryStateModel = null!;
    [Inject] public ProgressStateModel progressStateModel = null!;
    [Inject] public ItemConfigModel itemConfigModel = null!;
    [Inject] public RestrictionsNotMetSignal restrictionsNotMetSignal = null!;

    public bool VerifyRestrictions(List<GameElementData> restrictions)
    {
        ArgumentNullException.ThrowIfNull(restrictions);
        // Tests the whole list instead of stopping at the first failure, so that the signal can
        // carry all unmet conditions together. An empty list passes.
        var unmet = restrictions.FindAll(r => !IsMet(r));
        if (unmet.Count == 0) return true;
        restrictionsNotMetSignal.Dispatch(unmet);
        return false;
    }

    /// <summary>
    /// A type with no model to ask counts as met and cannot block anything.
    /// </summary>
    private bool IsMet(GameElementData restriction) => restriction.type switch
    {
        GameElementType.Currency => currencyStateModel.VerifyRestriction(restriction),
        GameElementType.Item => inventoryStateModel.VerifyRestriction(restriction),
        GameElementType.State => progressStateModel.VerifyRestriction(restriction),
        _ => true,
    };
}
