namespace Game.Care;

// The difficulty chosen in the gym; None while no grade is picked.
public enum GYMGrade
{
    None = -1,
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
