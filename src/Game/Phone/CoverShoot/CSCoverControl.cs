using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Phone.CoverShoot;

// The chosen magazine cover laid over the camera's picture, and the studio behind the girl, which a shot leaves out.
public class CSCoverControl : GameView
{
    public Sprite?[] m_PhotoCoverArray = [];
    public Texture32?[] m_PhotoBG = [];
    public SceneObject? m_Nomal_Bg;
    public UiImage? m_SelectedCover;

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.CSCoverShowSingal.AddListener(OnCoverShow);
        PavoSignals.CSStartSelectedSingal.AddListener(OnCoverSelected);
        PavoSignals.CSRestartSingal.AddListener(HideCover);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.CSCoverShowSingal.RemoveListener(OnCoverShow);
        PavoSignals.CSStartSelectedSingal.RemoveListener(OnCoverSelected);
        PavoSignals.CSRestartSingal.RemoveListener(HideCover);
        base.RemoveListeners();
    }

    // The pictures are drawn for this scene alone; the next visit draws them again.
    protected override void OnUnRegister()
    {
        base.OnUnRegister();
        foreach (var sprite in m_PhotoCoverArray)
            if (sprite.Alive() is { } s) ResourceLibrary.Unload(s);
        foreach (var texture in m_PhotoBG)
            if (texture.Alive() is { } t) ResourceLibrary.Unload(t);
        m_PhotoCoverArray = [];
        m_PhotoBG = [];
    }

    private void OnCoverShow(bool shown)
    {
        if (shown && m_SelectedCover.Alive() is { } cover && cover.Sprite != null) cover.Enabled = true;
        if (m_Nomal_Bg.Alive() is { } backdrop) backdrop.Active = !shown;
    }

    // Shooting again: the old cover goes while the new one is chosen.
    private void HideCover()
    {
        if (m_SelectedCover.Alive() is { } cover) cover.Enabled = false;
    }

    private void OnCoverSelected(CoverPhotoID id)
    {
        var index = (int)id;
        if (index < 0 || index >= m_PhotoCoverArray.Length || m_SelectedCover.Alive() is not { } cover) return;
        cover.Sprite = m_PhotoCoverArray[index];
        cover.Enabled = cover.Sprite != null;
    }
}
