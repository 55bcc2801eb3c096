using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.Art;
using Game.GameCore;

namespace Game.Show.Performance;

// The stage as the flying camera sees it: while the dance is on, the ice and its boards lie in the world (RinkDepth)
// in place of the flat floor and front boards, and the flat pictures behind them turn with the camera as a far
// panorama does: the scenery and the lights slide across as she turns and repeat all the way round, their foot kept
// on the horizon; the loudspeaker passes by once a turn. Out of the dance the stage is the flat picture it was.
public sealed class StageDepth : Component
{
    public const string PanoramaPrefix = "Panorama_";
    // The panorama repeats five times a full turn, near the pace of the camera's own field of view.
    public const int Repeats = 5;
    public const float Period = 1280;
    public const float PixelsPerDegree = Period * Repeats / 360;
    // Where the pictures meet the ground at rest, in canvas units from the centre: the scenery's hills, the speaker's foot.
    public const float SceneryFoot = -260;
    public const float SpeakerFoot = -220;
    // The foot sits a little under the horizon, behind the far boards.
    public const float FootUnderHorizon = 12;

    private const string Scenery = "decoration_scene";
    private const string Lights = "Light_scene";
    private const string Floor = "opera_stage_floor";
    private const string Speaker = "opera_stage_music";

    public Camera? viewer;
    public Transform? models;
    public Transform? world;
    public Func<bool> inDepth = () => true;
    public SceneObject? rink;

    private int _rinkVariant;
    private readonly Dictionary<string, (string Model, SceneObject Holder)> _panoramas = [];

    protected override void OnLateUpdate()
    {
        if (models.Alive() is not { } slots) return;
        var on = inDepth();
        if (on) KeepRink();
        if (rink.Alive() is { } built) built.Active = on;
        var camera = viewer.Alive() ?? Camera.Main;
        var (shift, lift) = on && camera != null ? Turn(camera, (UiRect)slots) : (0f, (float?)null);
        for (var i = 0; i < slots.ChildCount; i++)
        {
            if (slots.GetChild(i) is not UiRect slot) continue;
            var name = slot.Object.Name;
            if (name == Floor || name == GameMainController.TheaterBase) slot.LocalScale = on ? Vector3.Zero : Vector3.One;
            else if (name == Scenery || name == Lights)
            {
                var y = name == Scenery && lift is { } horizon ? horizon - SceneryFoot : 0;
                slot.AnchoredPosition = on ? new Vector2(shift, y) : Vector2.Zero;
                Panorama(slot, on);
            }
            else if (name == Speaker)
            {
                var once = on && camera != null ? -MathX.DeltaAngle(0, Yaw(camera)) * PixelsPerDegree : 0;
                slot.AnchoredPosition = on ? new Vector2(once, lift is { } horizon ? horizon - SpeakerFoot : 0) : Vector2.Zero;
            }
        }
    }

    private static float Yaw(Camera camera) => Rotations.ToEuler(camera.Transform.Rotation).Y;

    // The shift of the repeating pictures and the canvas height of the horizon's foot line, for this camera.
    private static (float Shift, float? Foot) Turn(Camera camera, UiRect canvas)
    {
        var travelled = Yaw(camera) * PixelsPerDegree;
        var shift = -(MathX.Repeat(travelled + Period / 2, Period) - Period / 2);
        var forward = Rotations.Rotate(camera.Transform.Rotation, Vector3.UnitZ) with { Y = 0 };
        if (forward.LengthSquared() < 1e-6f) return (shift, null);
        var far = camera.WorldToViewport(camera.Transform.Position + Vector3.Normalize(forward) * 1000);
        if (far.Z <= 0) return (shift, null);
        return (shift, (far.Y - 0.5f) * canvas.Rect.Height - FootUnderHorizon);
    }

    // A copy of the slot's picture on each side, held in the slot after its picture (only while the dance is seen,
    // when no item is changed), so the turning panorama never runs out.
    private void Panorama(UiRect slot, bool on)
    {
        var model = Enumerable.Range(0, slot.ChildCount).Select(slot.GetChild).FirstOrDefault(c => !c.Object.Name.StartsWith(PanoramaPrefix, StringComparison.Ordinal)).Alive()?.Object;
        var key = slot.Object.Name;
        if (_panoramas.TryGetValue(key, out var kept) && (!on || kept.Model != model.Alive()?.Name || kept.Holder.Alive() == null))
        {
            if (kept.Holder.Alive() is { } old) EngineObject.Destroy(old);
            _panoramas.Remove(key);
        }
        if (!on || model == null || _panoramas.ContainsKey(key)) return;
        var holder = UiParts.Child(slot.Object, PanoramaPrefix + key, slot.SizeDelta);
        foreach (var side in new[] { -1f, 1f })
        {
            var copy = EngineObject.Instantiate(model, holder.Transform);
            if (copy.Transform is UiRect rect && model.Transform is UiRect original) rect.AnchoredPosition = original.AnchoredPosition + new Vector2(side * Period, 0);
        }
        _panoramas[key] = (model.Name, holder);
    }

    // Built the first time the dance is seen, and again when the floor chosen since has boards of another colour.
    private void KeepRink()
    {
        var variant = FloorVariant();
        if (rink.Alive() != null && variant == _rinkVariant) return;
        if (rink.Alive() is { } old) EngineObject.Destroy(old);
        _rinkVariant = variant;
        rink = RinkDepth.Build(world.Alive() ?? Transform, variant);
    }

    private int FloorVariant()
    {
        var floor = models.Alive()?.Find(Floor);
        var name = floor.Alive() is { ChildCount: > 0 } found ? found.GetChild(0).Object.Name : "";
        var digit = name.Length > 0 ? name[^1] : '1';
        return int.TryParse(digit.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : 1;
    }
}
