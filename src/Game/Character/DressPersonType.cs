namespace Game.Character;

// Who a dressing component dresses: the player's girl, the boy, or one of the four students.
public enum DressPersonType
{
    none = 0,
    pavo = 1,
    boy = 2,
    student_1 = 3,
    student_2 = 4,
    student_3 = 5,
    student_4 = 6,
}
