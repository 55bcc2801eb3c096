namespace Game.Phone;

// The twenty gifts; the values are saved.
public enum ContactGiftName
{
    None = 0,
    Pen = 101,
    Books = 102,
    SportsBracelet = 103,
    Shoes = 104,
    Keyboard = 105,
    Mobile = 106,
    Rose = 107,
    Perfume = 108,
    Watch = 109,
    Chocklate = 110,
    Cake = 111,
    Backpack = 112,
    Camera = 113,
    CDPlayer = 114,
    Earphone = 115,
    Speaker = 116,
    Drawingbook = 117,
    Watercolor = 118,
    Pottedcactus = 119,
    FishTank = 120,
}

// Only names the gift's kind in analytics: every gift can be sent.
public enum GiftInLockState
{
    Free = 1,
    RV = 2,
}
