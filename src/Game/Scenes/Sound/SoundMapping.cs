namespace Game.Scenes.Sound;

/// <summary>The framework's sound mapping: the clip names of each interface sound.</summary>
public class SoundMapping
{
    public static SoundMapping Map { get; } = new();

    public List<string> GeneralButtonClick { get; } = ["GeneralButtonClick"];
}
