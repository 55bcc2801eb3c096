namespace Engine.Graphics;

/// <summary>Per-host render-target state.</summary>
internal sealed class RenderTargetState
{
    public RenderTarget? Active;
}
