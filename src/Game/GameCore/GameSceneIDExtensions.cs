namespace Game.GameCore;

// The scene names the scene service loads and the names the analytics report; an id without a scene is "null".
public static class GameSceneIDExtensions
{
    public const string NoName = "null";

    // A switch rather than a table: the first scene name is asked for before the window opens, and a table keyed by
    // the enumeration would be compiled at run time first.
    private static (string Scene, string Analytics) Names(GameSceneID id) => id switch
    {
        GameSceneID.CoverPage => ("CoverPage", "CoverPage"),
        GameSceneID.Map => ("Map", "Map"),
        GameSceneID.Dress => ("Dressup", "Dress"),
        GameSceneID.Photo => ("Photo", "Photo"),
        GameSceneID.Contest => ("Contest", "Contest"),
        GameSceneID.Painting => ("Painting", "Painting"),
        GameSceneID.Party => ("Party", "Party"),
        GameSceneID.BirthdayCake => ("BirthdayCake", "BirthdayCake"),
        GameSceneID.CupCake => ("CupCake", "CupCake"),
        GameSceneID.WeddingCake => ("WeddingCake", "WeddingCake"),
        GameSceneID.Drinks => ("Drinks", "Drinks"),
        GameSceneID.PaintGame => ("PaintGame", NoName),
        GameSceneID.Show => ("Show", "Show"),
        GameSceneID.Nail => ("Nail", "Nail"),
        GameSceneID.Clinic => ("Clinic", "Clinic"),
        GameSceneID.Shaping => ("Shaping", "Home"),
        GameSceneID.Gym => ("Gym", "Gym"),
        GameSceneID.CoverShoot => ("CoverShoot", NoName),
        GameSceneID.Restaurant => ("Restaurant", "Restaurant"),
        GameSceneID.Spa => ("Spa", "Spa"),
        GameSceneID.MakeUp => ("MakeUp", "MakeUp"),
        GameSceneID.HairSalon => ("HairSalon", "HairSalon"),
        GameSceneID.DressBoy => ("DressupBoy", "DressupBoy"),
        _ => (NoName, NoName),
    };

    public static string GetSceneName(this GameSceneID id) => Names(id).Scene;

    public static string GetFlurrySceneName(this GameSceneID id) => Names(id).Analytics;

    // None comes first, so "null" maps to None; enumeration names such as "Dress" are not scene names.
    public static GameSceneID GetSceneID(string? sceneName)
    {
        foreach (var id in Ascending.Ids)
            if (string.Equals(id.GetSceneName(), sceneName, StringComparison.Ordinal)) return id;
        return GameSceneID.None;
    }

    // Ordered on first use only: the start-up asks for names, not ids.
    private static class Ascending
    {
        public static readonly GameSceneID[] Ids = Enum.GetValues<GameSceneID>().Order().ToArray();
    }
}
