/*
 * Loads a page from its template and creates gifts under its grid, or under the page itself when
 * no grid is set; the caller limits how many, as AddGiftItem doesn't count.
 */
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.UI.Views;

namespace Game.Phone.Contacts;

// One page of the gift panel, four gifts in a grid.
public class GameContactGiftItemGrid : GameView
{
    public const string TemplatePath = "GameContactGiftItemGrid";

    public UiGrid? m_Grid;

    public static GameContactGiftItemGrid? Create(Transform parent) => PVLoad.Load<GameContactGiftItemGrid>(TemplatePath, parent);

    public GameContactGiftItem? AddGiftItem(ContactGiftData gift) => GameContactGiftItem.Create(gift, (m_Grid != null ? m_Grid.Transform : Transform));
}
