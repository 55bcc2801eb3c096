namespace Game.Show.Replay;

// One recorded effect of a recipe: the 0.1 s tick it started on and its effect name.
public sealed record RecordEffectData(int timeIndex, string effectName);
