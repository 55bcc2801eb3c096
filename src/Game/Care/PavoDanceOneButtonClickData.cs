namespace Game.Care;

// Where a gym single-tap prompt appears, in the gym canvas's units.
public class PavoDanceOneButtonClickData(float x, float y)
{
    public float ButtonPosX = x;
    public float ButtonPosY = y;
}
