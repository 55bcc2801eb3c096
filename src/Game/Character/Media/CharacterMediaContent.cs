namespace Game.Character.Media;

// The characters' voices and the paint kits' brush and masks.
public static class CharacterMediaContent
{
    public static void Register()
    {
        CharacterVoices.Register();
        MakeupMasks.Register();
        Salons.Paint.PaintMasks.Register();
    }
}
