namespace Game.Publishing.Setup;

// The part of the publishing core that the back key asks first.
public interface INuvikCoreServices
{
    // True when the publishing core consumed the key.
    bool OnBackPressed();
}
