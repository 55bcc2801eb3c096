using Engine.Maths;

namespace Game.Salons.Hair;

// One hair salon item: a hair type, a dye or a dye brush.
public class SalonItemData
{
    public string id = "";
    public SalonItemType type;
    public string iconName = "";
    public string iconNameBrush = "";
    public Color color;
    public int colorIndex;
    public string modelName = "";
}
