namespace Game.Care;

// Where the two targets of a gym double-tap prompt appear, in the gym canvas's units.
public class PavoDanceTwoButtonClickData(float x1, float y1, float x2, float y2)
{
    public float Button1PosX = x1;
    public float Button1PosY = y1;
    public float Button2PosX = x2;
    public float Button2PosY = y2;
}
