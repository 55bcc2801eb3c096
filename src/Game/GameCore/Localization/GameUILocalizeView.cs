using Engine.Graphics;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace Game.GameCore.Localization;

// Localises the text or image element it sits on; an empty key takes the element's own text as key.
public class GameUILocalizeView : Component
{
    public string key = "";

    private bool mStarted;

    public string value
    {
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            var label = Object.Get<UiLabel>();
            if (label != null) label.Text = value;
            var image = Object.Get<UiImage>();
            if (image == null) return;
            var sprite = ResourceLibrary.Load<Sprite>(value);
            if (sprite == null) Log.Warning("GameUILocalizeView: no sprite at '" + value + "' for " + Object.Name);
            image.Sprite = sprite;
            image.SetNativeSize();
        }
    }

    public void OnLocalize()
    {
        var label = Object.Get<UiLabel>();
        if (string.IsNullOrEmpty(key) && label != null) key = label.Text;
        if (!string.IsNullOrEmpty(key)) value = GameLocalization.Get(key);
    }

    protected override void OnStart()
    {
        mStarted = true;
        OnLocalize();
    }

    // Enabling again re-reads the text, so a language chosen meanwhile shows.
    protected override void OnEnabled()
    {
        if (mStarted) OnLocalize();
    }
}
