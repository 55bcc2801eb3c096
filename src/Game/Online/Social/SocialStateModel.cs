using Game.Data.Models;

namespace Game.Online.Social;

/// <summary>The player's social identity record; the match model keeps a copy as the local player's profile.</summary>
public class SocialStateModel : StateModel<SocialStateData>;
