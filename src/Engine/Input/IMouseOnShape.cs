namespace Engine.Input;

/// <summary>A component told about the left mouse button on its object's hit shape, as the main camera sees it; each callback is optional.</summary>
public interface IMouseOnShape
{
    /// <summary>The button went down over the object's shape (the nearest one under the mouse).</summary>
    void OnMouseDown() { }

    /// <summary>Every frame after the press while the button stays held, wherever the mouse is.</summary>
    void OnMouseDrag() { }

    /// <summary>The button that went down over the object came up, wherever the mouse is.</summary>
    void OnMouseUp() { }

    /// <summary>The button that went down over the object came up over it again, after <see cref="OnMouseUp"/>.</summary>
    void OnMouseClick() { }
}
