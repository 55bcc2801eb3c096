namespace Game.Show;

// The show popup that is open, named for analytics.
public enum ShowStep
{
    None = 0,
    Competition_Phone = 1,
    Competition_Select_Event = 2,
    Competition_Stage_Design = 3,
    Competition_Dance_Design = 4,
    Competition_Show = 5,
    Competition_Voting = 6,
}
