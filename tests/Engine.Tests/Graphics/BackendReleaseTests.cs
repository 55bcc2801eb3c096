using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public sealed class BackendReleaseTests : IDisposable
{
    private sealed class RecordingBackend : IRenderBackend
    {
        public List<object> Released { get; } = [];
        public void Execute(DrawList list) { }
        public void Present() { }
        public Color32[] ReadPixels(RenderTarget? target, RectInt rect) => new Color32[rect.Width * rect.Height];
        public void Release(Texture32 texture) => Released.Add(texture);
        public void Release(RenderTarget target) => Released.Add(target);
    }

    private readonly RecordingBackend backend = new();
    private readonly EngineHost host;

    public BackendReleaseTests() =>
        host = new EngineHost(new HostOptions(new ManualClock(), backend, new NullInputSource(), null));

    public void Dispose() => host.Dispose();

    [Fact]
    public void Destroying_a_texture_or_target_frees_it_in_the_hosts_backend()
    {
        var texture = new Texture32(4, 4);
        var target = new RenderTarget(4, 4);
        _ = target.Pixels;

        EngineObject.DestroyNow(texture);
        EngineObject.DestroyNow(target);

        Assert.Equal([texture, target], backend.Released);
        Assert.False(target.HasPixels);
        Assert.True(texture == null);
    }

    [Fact]
    public void Releasing_a_target_frees_its_pixels_and_keeps_it_usable()
    {
        var target = new RenderTarget(4, 4);
        _ = target.Pixels;
        target.Release();

        Assert.Equal([target], backend.Released);
        Assert.False(target.HasPixels);
        Assert.True(target.IsAlive);
    }

    [Fact]
    public void The_active_target_belongs_to_the_host()
    {
        var target = new RenderTarget(4, 4);
        RenderTarget.Active = target;
        Assert.Same(target, RenderTarget.Active);

        using (new EngineHost(new HostOptions(new ManualClock(), backend, new NullInputSource(), null)))
            Assert.Null(RenderTarget.Active);
    }
}
