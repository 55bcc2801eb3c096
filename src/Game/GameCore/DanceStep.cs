namespace Game.GameCore;

// The talent show's steps; Replay is never requested.
public enum DanceStep
{
    None = 0,
    Start = 1,
    DesignStage = 2,
    DesignDance = 3,
    PlayDance = 4,
    Finished = 5,
    ShowFinalScore = 6,
    ViewVideo = 7,
    Replay = 8,
    ShowMedal = 9,
}
