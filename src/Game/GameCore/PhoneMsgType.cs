namespace Game.GameCore;

// Messages the phone shows after a milestone.
public enum PhoneMsgType
{
    None = 0,
    FirstMainFinish = 900,
}
