using Engine.Core;
using Engine.Particles;
using Game.UI.Buttons;

namespace Game.Phone.CoverShoot;

// One magazine cover of the cover choice: it lights up and sparkles when picked, then tells the popup.
public class CSStartItem : PVButton
{
    public const string SelectedName = "selected";

    public CoverPhotoID m_PhotoID;
    public Action<CSStartItem> onPhotoClick = _ => { };

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        var selected = Transform.Find(SelectedName);
        if (selected.Alive() != null) selected!.Object.Active = true;
        Object.GetInChildren<ParticleEmitter>(includeInactive: true).Alive()?.Play();
        onPhotoClick(this);
    }
}
