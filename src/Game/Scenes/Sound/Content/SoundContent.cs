using Engine.Audio;
using Engine.Resources;
using Game.Kernel.Application;

namespace Game.Scenes.Sound.Content;

// The sound content shipped with the game: the mixer, the two mappings (their defaults) and every clip, each made at its first load.
public static class SoundContent
{
    public static readonly string[] MixerGroups = ["Main", "Music"];

    public static void Register()
    {
        ResourceLibrary.Register($"{GameApplication.s_frameworkResourcePath}/{SoundManagerPlayer.MixerName}",
            () => new SoundMixer(SoundManagerPlayer.MixerName, MixerGroups));
        ResourceLibrary.Register(SoundMapping.ResourceName, () => new SoundMapping());
        ResourceLibrary.Register(CustomSoundMapping.ResourceName, () => new CustomSoundMapping());
        foreach (var (name, recipe) in SoundClips.Recipes)
            ResourceLibrary.Register(SoundMapping.GetSoundClipPathForEventType(name), () => ToneKit.Clip(name, recipe()));
    }
}
