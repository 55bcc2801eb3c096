/*
 * Lists the hobbies that gifts are matched against; None is in no gift's list, so it pleases
 * nobody by itself.
 */
namespace Game.Phone;

public enum BoyHobby
{
    None = 0,
    Reading = 1,
    Writing = 2,
    Sports = 3,
    Fitness = 4,
    Technology = 5,
    Fashion = 6,
    Cooking = 7,
    Bakery = 8,
    Food = 9,
    Travel = 10,
    Hiking = 11,
    Camping = 12,
    Music = 13,
    Dance = 14,
    Singing = 15,
    Arts = 16,
    Drawing = 17,
    Painting = 18,
    Gardening = 19,
}
