using System.Numerics;
using Engine.Graphics;
using Engine.Input;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>On a camera: casts pointer positions into the shapes it sees, so pointer handlers work on shapes.</summary>
public sealed class ShapeCaster : Component, IPointerCaster
{
    /// <summary>After the UI (rank 0): shapes only receive what no UI element covers.</summary>
    public const int CasterRank = 1;

    public int Mask { get; set; } = RayCasts.DefaultMask;

    int IPointerCaster.Rank => CasterRank;

    /// <summary>The shapes under a screen point, nearest first; none when the caster has no enabled camera.</summary>
    public Hit[] CastAt(Vector2 screen)
    {
        var camera = Object.Get<Camera>();
        if (!ActiveAndEnabled || camera == null || !camera.ActiveAndEnabled) return [];
        return RayCasts.CastAll(RayCasts.FromScreen(camera, screen), float.PositiveInfinity, Mask & camera.CullingMask);
    }

    // The router keeps casters it was given, so a destroyed or disabled caster answers nothing instead of leaving it.
    void IPointerCaster.Cast(Vector2 screen, List<PointerHit> into)
    {
        if (!IsAlive) return;
        var camera = Object.Get<Camera>();
        foreach (var hit in CastAt(screen))
            into.Add(new PointerHit(hit.Object, hit.Point, screen, hit.Distance, camera, 0));
    }

    protected override void OnEnabled() => PointerRouter.Current.AddCaster(this);
}
