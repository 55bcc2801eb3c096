using Game.Data.Models;

namespace Game.Phone;

public class StagramStateModel : StateModel<StagramStateData>;
