using Engine.Core;
using Engine.Graphics;
using Engine.Runtime;

namespace Game.Foundation.Graphics;

// An off-screen twin of a camera that renders, when asked, into a screen-sized render target.
public class CaptureCamera
{
    private readonly Camera _source;
    private readonly Camera _camera;
    private readonly RenderTarget _texture;

    public CaptureCamera()
        : this(Camera.Main.Alive() ?? throw new InvalidOperationException("A capture camera without a camera needs a main camera in the scene."))
    {
    }

    public CaptureCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        _source = camera;
        _camera = CameraUtils.CloneCamera(camera);
        _camera.Enabled = false;
        _texture = new RenderTarget(ScreenInfo.Width, ScreenInfo.Height, depthBits: 24) { Name = camera.Object.Name + " capture" };
        _camera.Target = _texture;
    }

    public RenderTarget Texture => _texture;

    // The twin takes the source's current settings first, so the capture matches what the source shows now.
    public void Capture()
    {
        if (_source != null) _camera.CopyFrom(_source);
        _camera.Target = _texture;
        _camera.Render();
    }
}
