/*
 * Binds the shared layer toggle to Music, showing Off while muted.
 */
namespace Game.Scenes.Sound.Widgets;

public class MusicToggleButtonView() : LayerToggleButtonView(SoundLayer.Music, Off, On)
{
    public const string Off = "MUSIC OFF";
    public const string On = "MUSIC ON";
}
