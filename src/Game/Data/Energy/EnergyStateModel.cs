/*
 * Exposes the last charge time as text and saves the state on each assignment.
 */
using Game.Data.Models;

namespace Game.Data.Energy;

public class EnergyStateModel : StateModel<EnergyStateData>
{
    public string LastChargeTime
    {
        get => Data.lastChargeTime;
        set
        {
            Data.lastChargeTime = value;
            Save();
        }
    }
}
