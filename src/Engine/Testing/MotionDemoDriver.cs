using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Rig;
using Engine.Scene;
using Engine.Scenes;

namespace Engine.Testing;

/// <summary>The demo's pointer handling: a click bursts sparks where it lands; a drag over the board paints it.</summary>
public sealed class MotionDemoDriver : Component
{
    private const int BrushRadius = 4;

    public ParticleEmitter? Sparks { get; set; }
    public DollPart? Canvas { get; set; }

    /// <summary>Bursts sparks at the world point under the screen point.</summary>
    public void Click(Vector2 screen)
    {
        if (Object.Get<Camera>() is not { } camera || Sparks == null) return;
        var at = camera.ScreenToWorld(new Vector3(screen, 10));
        Sparks.Transform.Position = new Vector3(at.X, at.Y, 0);
        Sparks.Emit(40);
    }

    /// <summary>Paints a dab where the screen point meets the board, through the hit's texture coordinate.</summary>
    public bool Paint(Vector2 screen)
    {
        var caster = Object.Get<ShapeCaster>();
        if (caster == null || Canvas == null || Canvas.SharedShape is not { } shape) return false;
        var hit = caster.CastAt(screen).FirstOrDefault(h => h.Object == Canvas.Object);
        if (hit.Shape == null) return false;
        var texture = shape.Layers[0].Sprite.Texture;
        var cx = (int)(hit.TextureCoord.X * texture.Width);
        var cy = (int)(hit.TextureCoord.Y * texture.Height);
        var ink = MotionDemo.Ink.ToColor32();
        for (var y = Math.Max(0, cy - BrushRadius); y <= Math.Min(texture.Height - 1, cy + BrushRadius); y++)
        for (var x = Math.Max(0, cx - BrushRadius); x <= Math.Min(texture.Width - 1, cx + BrushRadius); x++)
            if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= BrushRadius * BrushRadius) texture.SetPixel32(x, y, ink);
        texture.Apply();
        return true;
    }

    protected override void OnUpdate()
    {
        var mouse = HostInput.MousePosition;
        if (HostInput.MousePressed(0) && !Paint(mouse)) Click(mouse);
        else if (HostInput.MouseHeld(0)) Paint(mouse);
    }
}
