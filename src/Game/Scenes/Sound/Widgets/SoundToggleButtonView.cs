namespace Game.Scenes.Sound.Widgets;

public class SoundToggleButtonView : LayerToggleButtonView
{
    public const string Off = "SOUND OFF";
    public const string On = "SOUND ON";

    protected override SoundLayer Layer => SoundLayer.Main;

    protected override string MutedText => Off;

    protected override string UnmutedText => On;
}
