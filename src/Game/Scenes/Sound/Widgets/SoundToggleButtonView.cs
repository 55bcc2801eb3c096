/*
 * Binds the shared layer toggle to Main, showing Off while muted.
 */
namespace Game.Scenes.Sound.Widgets;

public class SoundToggleButtonView() : LayerToggleButtonView(SoundLayer.Main, Off, On)
{
    public const string Off = "SOUND OFF";
    public const string On = "SOUND ON";
}
