using Game.Data.Models;

namespace Game.Map;

public class GameCountryScoreStateModel : StateModel<GameCountryScoreData>;
