namespace Engine.UI;

/// <summary>A component told, in the layout phase, that its rectangle's size changed since the last layout.</summary>
public interface IRectResized
{
    void OnRectResized();
}
