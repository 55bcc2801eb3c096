using System.Runtime.InteropServices;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Lets quads that drift by less than <see cref="Reach"/> from where the screen shows them stay as shown while they go on
/// moving, unless drawing near them redraws them anyway; the rest of the frame's changes are drawn as usual.</summary>
/// <remarks>Software rasterising costs by the pixel, and a slow sway or drift redraws a large picture every frame for a step
/// the eye cannot see. The screen is never more than the reach off, and a quad that stops is drawn where it stopped at once:
/// it is held only while it differs from the frame built before.</remarks>
internal sealed class SubPixelHold
{
    /// <summary>How far, in pixels, a corner may lie from where the screen shows it.</summary>
    public const float Reach = 0.5f;

    // The keys of the frame built before: an item whose key is unchanged since has stopped (equal items share a key).
    private readonly List<ulong> built = [];
    // The places of the drifting quads still held, in order, and of the items the screen is to show as built.
    private readonly List<int> drifting = [];
    private readonly List<int> changed = [];

    /// <summary>For a frame whose items pair one to one with those the screen shows and that holds a drifting quad: adds what must
    /// be drawn to <paramref name="damage"/>, less than <paramref name="limit"/>, and makes <paramref name="shown"/> what the screen
    /// shows once it is. False, with the damage empty, when the frame is to be matched as usual.</summary>
    public bool Split(List<DamageItem> shown, ReadOnlySpan<DamageItem> now, DamageRects damage, long limit)
    {
        var holds = Pair(CollectionsMarshal.AsSpan(shown), now, damage, limit);
        built.Clear();
        foreach (ref readonly var item in now) built.Add(item.Key);
        holds = holds && Release(CollectionsMarshal.AsSpan(shown), now, damage, limit);
        if (!holds)
        {
            damage.Clear();
            return false;
        }
        // Every other item is equal to the one shown already.
        foreach (var i in changed) shown[i] = now[i];
        return true;
    }

    // Finds the drifting quads, then adds the other changes to the damage; false when none drifts, or the damage reaches the
    // limit and the usual matching may find less. Most frames that change hold no drifting quad, and are told so cheaply.
    private bool Pair(ReadOnlySpan<DamageItem> shown, ReadOnlySpan<DamageItem> now, DamageRects damage, long limit)
    {
        drifting.Clear();
        changed.Clear();
        if (shown.Length != now.Length) return false;
        var before = CollectionsMarshal.AsSpan(built);
        var paired = before.Length == now.Length;
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] == shown[i]) continue;
            if ((!paired || before[i] != now[i].Key) && DamageItem.MovedWithin(shown[i], now[i], Reach)) drifting.Add(i);
            else changed.Add(i);
        }
        if (drifting.Count == 0) return false;
        foreach (var i in changed)
        {
            Damage(damage, shown[i], now[i]);
            if (damage.Area >= limit) return false;
        }
        return true;
    }

    /// <summary>The frame built before the next is not known: it was not matched against the screen.</summary>
    public void Forget() => built.Clear();

    // A drifting quad that any drawing reaches is drawn whole where it is now, so the screen never shows it in two places;
    // what that adds may reach others. False once the damage reaches the limit, where the screen is drawn whole anyway.
    private bool Release(ReadOnlySpan<DamageItem> shown, ReadOnlySpan<DamageItem> now, DamageRects damage, long limit)
    {
        for (var grew = true; grew;)
        {
            if (damage.Area >= limit) return false;
            grew = false;
            for (var k = 0; k < drifting.Count; k++)
            {
                var i = drifting[k];
                if (!(Reaches(damage, shown[i].Bounds) || Reaches(damage, now[i].Bounds))) continue;
                drifting.RemoveAt(k--);
                changed.Add(i);
                grew = true;
                Damage(damage, shown[i], now[i]);
            }
        }
        return true;
    }

    private static void Damage(DamageRects damage, in DamageItem shown, in DamageItem now)
    {
        damage.Add(shown.Bounds);
        damage.Add(now.Bounds);
    }

    private static bool Reaches(DamageRects damage, RectInt bounds)
    {
        foreach (var r in damage.Rects)
            if (r.Overlaps(bounds)) return true;
        return false;
    }
}
