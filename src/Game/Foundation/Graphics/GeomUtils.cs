namespace Game.Foundation.Graphics;

public static class GeomUtils
{
    // Brings an angle above 360 into (0, 360] and one below -360 into [-360, 0); 360 and -360 stay.
    // The remainder replaces stepping by 360, which never ended for infinite or very large angles.
    public static float ClampDegrees(float angle)
    {
        if (angle > 360)
        {
            var rest = angle % 360;
            return rest == 0 ? 360 : rest;
        }
        if (angle < -360)
        {
            var rest = angle % 360;
            return rest == 0 ? -360 : rest;
        }
        return angle;
    }
}
