using Engine.Audio;
using Engine.Scene;

namespace Game.Scenes.Sound.Widgets;

// Hooks the click of its object; the clip is set on templates and never played.
public class ButtonClickBasicSound : Component
{
    public SoundClip? sound;

    protected override void OnCreate() => SilentClickHook.Attach(Object);
}
