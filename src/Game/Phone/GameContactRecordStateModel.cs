using Game.Data.Models;

namespace Game.Phone;

public class GameContactRecordStateModel : StateModel<GameContactRecordStateData>;
