namespace Game.Character.Media;

// The characters' voices, the rivals' portraits and the eyelash kit's masks.
public static class CharacterMediaContent
{
    public static void Register()
    {
        CharacterVoices.Register();
        RivalAvatars.Register();
        MakeupMasks.Register();
    }
}
