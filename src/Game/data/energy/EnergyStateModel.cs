/*
 * Exposes the last energy charge time as text and saves the state on every assignment, even an
 * unchanged one.
 */
using Game.data.models;

namespace Game.data.energy;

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
