namespace Game.Salons;

// Shared by the makeup, nail and spa scenes; the paint tools arrive with the salons.
public class GameMakeupController;
