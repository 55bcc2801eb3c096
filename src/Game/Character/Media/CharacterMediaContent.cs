namespace Game.Character.Media;

// The characters' voices and the eyelash kit's masks.
public static class CharacterMediaContent
{
    public static void Register()
    {
        CharacterVoices.Register();
        MakeupMasks.Register();
    }
}
