namespace Game.UI.SpeechBubbles;

// Who talks through a pair of bubbles; each speaker has a tint of its own.
public enum Speaker
{
    Mentor,
    Judge,
    Player,
    Intro,
}
