namespace Game.Show;

// Timing of one dance move, in seconds from the move's start.
public class DanceAnimData
{
    public List<float> jumpTimeList = [];
    public List<float> landTimeList = [];
    public List<float> cheerTimeList = [];
    public bool startIsFront = true;
    public bool endIsFront = true;
}
