namespace Game.Phone;

// The ten boys; the number is also the boy's place in the role list plus one, and is saved.
public enum ContactRoleName
{
    None = 0,
    Kevin = 1,
    Evan = 2,
    Charlie = 3,
    Mark = 4,
    Paul = 5,
    Kurt = 6,
    Brian = 7,
    Scott = 8,
    Yuri = 9,
    Victor = 10,
}

// A boy moves Locked, CanUnlock, Unlocked and never back.
public enum ContactNewUnlockType
{
    Locked = 0,
    CanUnlock = 1,
    Unlocked = 2,
}
