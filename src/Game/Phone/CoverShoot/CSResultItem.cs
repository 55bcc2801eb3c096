using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.UI.Buttons;

namespace Game.Phone.CoverShoot;

// One of the three shots in the result popup; a tap makes it the chosen one.
public class CSResultItem : PVButton
{
    public CoverPhotoID m_PhotoID;
    public SceneObject? m_Selected;
    public UiImage? m_Image;
    public Action<CSResultItem> onPhotoClick = _ => { };

    public void SetSelected(bool on)
    {
        if (m_Selected.Alive() != null) m_Selected!.Active = on;
    }

    // The popup's button handler is for its buttons; a picture only reports itself.
    protected override void OnButtonClick() => onPhotoClick(this);
}
