namespace Game.GameCore;

public enum GameSceneID
{
    None = 0,
    CoverPage = 1,
    Map = 2,
    Dress = 3,
    Photo = 4,
    Contest = 5,
    Painting = 6,
    Party = 7,
    BirthdayCake = 8,
    CupCake = 9,
    WeddingCake = 10,
    Drinks = 11,
    PaintGame = 12,
    Show = 13,
    Nail = 15,
    Clinic = 16,
    Shaping = 17,
    Gym = 20,
    CoverShoot = 21,

    // Its own id: sharing the nail salon's 15 made a finished restaurant count as a nail visit.
    Restaurant = 22,
    Spa = 100,
    MakeUp = 101,
    HairSalon = 102,
    DressBoy = 103,
}
