namespace Engine.Graphics;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum ClearMode
{
    /// <summary>Fills the viewport with the background colour.</summary>
    SolidColor,

    /// <summary>Keeps the colours below; there is no depth buffer, so this draws over them.</summary>
    DepthOnly,

    /// <summary>Draws over whatever is there.</summary>
    Nothing,
}
