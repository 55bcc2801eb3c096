namespace Game.Phone;

// How a gallery step ended.
public enum ProcessResult
{
    None = 0,
    ProcessSucceed = 1,
    ProcessFailed = 2,
    ProcessCancelled = 3,
}
