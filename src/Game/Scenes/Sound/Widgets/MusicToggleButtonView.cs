namespace Game.Scenes.Sound.Widgets;

public class MusicToggleButtonView : LayerToggleButtonView
{
    public const string Off = "MUSIC OFF";
    public const string On = "MUSIC ON";

    protected override SoundLayer Layer => SoundLayer.Music;

    protected override string MutedText => Off;

    protected override string UnmutedText => On;
}
