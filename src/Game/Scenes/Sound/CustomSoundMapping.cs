namespace Game.Scenes.Sound;

/// <summary>The game's sound mapping: the clip names of each sound event the game plays.</summary>
public class CustomSoundMapping
{
    public static CustomSoundMapping Map { get; } = new();

    public List<string> CommonButtonClick { get; } = ["1.01"];
}
