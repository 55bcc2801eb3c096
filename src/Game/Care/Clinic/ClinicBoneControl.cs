using Game.UI.Views;

namespace Game.Care.Clinic;

// A bone panel's five pieces.
public class ClinicBoneControl : GameView
{
    public ClinicPieceDragItemView[] m_PieceDragItem = [];

    // Every piece comes back: each reopens its gate, records its place and hides its slot's bone.
    public void InitItem()
    {
        foreach (var piece in m_PieceDragItem)
        {
            if (piece == null) continue;
            piece.Object.Active = false;
            piece.Object.Active = true;
        }
    }
}
