/*
 * Checks when graphics resources are handed back to the render backend. RecordingBackend notes
 * each execute, present and release in order, along with the resources the last list named, so a
 * release that comes too early shows up. A destroyed texture or target waits until a frame has
 * been presented, while RenderTarget.Release acts at once. Room supplies a scene that owns its
 * resources, and one test runs a kept list through a real SkiaBackend to see that destroyed ones
 * are skipped.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;
using Xunit;
using SceneList = Engine.Scenes.Scenes;

namespace Engine.Tests.Graphics;

public sealed class BackendReleaseTests : IDisposable
{
    // Keeps the last list it executed, as the desktop backend does for pixel reads, and notes any release of something that list still names.
    private sealed class RecordingBackend : IRenderBackend
    {
        /// <summary>
        /// What the last executed list named. Objects are told apart by reference because
        /// EngineObject has its own idea of equality: a destroyed one compares equal to null, as a
        /// test below relies on.
        /// </summary>
        private readonly HashSet<object> pending = new(ReferenceEqualityComparer.Instance);

        public List<object> Released { get; } = [];
        public List<string> Events { get; } = [];
        public List<string> ReleasedWhileNamed { get; } = [];
        public List<string> DrawnAfterRelease { get; } = [];

        public void Execute(DrawList list)
        {
            pending.Clear();
            foreach (var c in list.Commands)
            {
                if (c.Target is { } into) pending.Add(into);
                if (c.Texture.Texture is { } t) pending.Add(t);
                if (c.Texture.Target is { } from) pending.Add(from);
            }
            foreach (var o in pending)
                if (Released.Contains(o)) DrawnAfterRelease.Add(o.ToString()!);
            // Names are sorted, so the event text doesn't depend on the order of the set.
            Events.Add("execute" + string.Concat(pending.Select(o => " " + ((EngineObject)o).Name).Order()));
        }

        public void Present() => Events.Add("present");

        public Color32[] ReadPixels(RenderTarget? target, RectInt rect) => new Color32[rect.Width * rect.Height];

        public void Release(Texture32 texture) => Note(texture);

        public void Release(RenderTarget target) => Note(target);

        private void Note(EngineObject o)
        {
            // The set still holds the last list here, since it is cleared when the next one
            // executes.
            if (pending.Contains(o)) ReleasedWhileNamed.Add(o.Name);
            Released.Add(o);
            Events.Add("release " + o.Name);
        }
    }

    // A room that makes its own picture and mirror and destroys them with itself, as scenes own what they make.
    private sealed class Room : Component
    {
        public Texture32 Picture = null!;
        public RenderTarget Mirror = null!;

        protected override void OnCreate()
        {
            Picture = new Texture32(4, 4) { Name = "picture" };
            Mirror = new RenderTarget(8, 8) { Name = "mirror" };
            Object.Add<SpriteVisual>().Sprite = Sprite.Create(Picture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
            var reflection = new SceneObject("Reflection").Add<QuadVisual>();
            reflection.Size = Vector2.One;
            reflection.SharedMaterial = new Material("Unlit");
            reflection.SharedMaterial.SetTexture("_MainTex", Mirror);
            var mirrorCamera = new SceneObject("Mirror camera").Add<Camera>();
            mirrorCamera.Target = Mirror;
            mirrorCamera.Transform.Position = new Vector3(0, 0, -10);
        }

        protected override void OnDestroyed()
        {
            // The room destroys its picture while the badge may still show it, which is the case
            // the unload test needs.
            Destroy(Picture);
            Destroy(Mirror);
        }
    }

    private readonly RecordingBackend backend = new();
    private readonly EngineHost host;

    public BackendReleaseTests() =>
        host = new EngineHost(new HostOptions(new ManualClock(), backend, new NullInputSource(), null));

    public void Dispose() => host.Dispose();

    [Fact]
    public void Destroying_a_texture_or_target_frees_it_in_the_hosts_backend_once_the_frame_is_presented()
    {
        var texture = new Texture32(4, 4);
        var target = new RenderTarget(4, 4);
        // Reading Pixels makes the buffer exist, so the HasPixels check below has something to see
        // go.
        _ = target.Pixels;

        EngineObject.DestroyNow(texture);
        EngineObject.DestroyNow(target);

        // The two halves part here: the target's own pixels are gone at once, but the backend
        // hears nothing until the next frame is presented.
        Assert.Empty(backend.Released);
        Assert.False(target.HasPixels);
        host.RunFrame();
        Assert.Equal([texture, target], backend.Released);
        Assert.True(texture == null);
        // Neither object was given a name, so both release entries end after the space.
        Assert.Equal(["execute", "present", "release ", "release "], backend.Events);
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
    public void A_scene_unloaded_while_its_last_frame_names_its_textures_releases_them_after_a_frame_that_no_longer_does()
    {
        Room? room = null;
        SceneList.Register("Room", () =>
        {
            Scenes.Camera(Color.Black);
            room = new SceneObject("Room").Add<Room>();
        });
        SceneList.Register("Hall", () => Scenes.Camera(Color.Black));
        // A badge kept across loads still shows the room's picture after the room has gone.
        var badge = new SceneObject("Badge").Add<SpriteVisual>();
        SceneList.KeepAcrossLoads(badge.Object);
        host.Boot("Room");
        host.RunFrame();
        badge.Sprite = Sprite.Create(room!.Picture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        host.RunFrame();
        // The last event is the present, so the one before it is the execute.
        Assert.Equal("execute mirror picture", backend.Events[^2]);

        SceneList.Load("Hall");
        // The first frame after Load draws without the room, and the releases follow its present.
        // The six events of these two frames plus the two of the frame before make the eight
        // compared below.
        host.RunFrame();
        host.RunFrame();

        Assert.Empty(backend.ReleasedWhileNamed);
        Assert.Empty(backend.DrawnAfterRelease);
        Assert.Equal(["execute mirror picture", "present", "execute", "present", "release picture", "release mirror", "execute", "present"],
            backend.Events.TakeLast(8));
    }

    [Fact]
    public void A_list_kept_from_before_a_destroy_draws_nothing_from_or_into_what_was_destroyed()
    {
        using var software = new SkiaBackend(4, 4);
        var picture = Scenes.Solid(new Color32(255, 0, 0, 255));
        var target = new RenderTarget(4, 4);
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, 4, 4));
        list.Clear(Color.White);
        list.SetTarget(new RectInt(0, 0, 4, 4));
        list.Clear(Color.Black);
        list.Quad(QuadVertices.FromRect(0, 0, 4, 4), picture, new Color32(255, 255, 255, 255));

        EngineObject.DestroyNow(picture);
        EngineObject.DestroyNow(target);
        software.Execute(list);

        // The clear to black still runs, but the red picture is gone, so its quad leaves the pixel
        // black.
        Assert.Equal(new Color32(0, 0, 0, 255), software.ReadPixels(null, new RectInt(1, 1, 1, 1))[0]);
        Assert.False(target.HasPixels);
        var rebuilt = new DrawList();
        rebuilt.SetTarget(target, new RectInt(0, 0, 4, 4));
        rebuilt.Clear(Color.White);
        rebuilt.SetTarget(new RectInt(0, 0, 4, 4));
        rebuilt.Quad(QuadVertices.FromRect(0, 0, 4, 4), picture, new Color32(255, 255, 255, 255));
        // Of the four calls a single SetTarget is recorded. The white clear has to go with its
        // destroyed target, or it would land on whatever target was set before.
        Assert.Equal([DrawCommandKind.SetTarget], rebuilt.Commands.Select(c => c.Kind));
    }

    [Fact]
    public void The_active_target_belongs_to_the_host()
    {
        var target = new RenderTarget(4, 4);
        RenderTarget.Active = target;
        Assert.Same(target, RenderTarget.Active);

        // The new host takes over as the current one, and its active target starts out null.
        using (new EngineHost(new HostOptions(new ManualClock(), backend, new NullInputSource(), null)))
            Assert.Null(RenderTarget.Active);
    }
}
