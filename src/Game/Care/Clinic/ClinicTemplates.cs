using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Game.UI.Lifetime;

namespace Game.Care.Clinic;

// The clinic's effect templates: hearts over the patient when she is cured, stars where a spot was cleared, a star
// at a filled bone slot and a big burst over a mended bone. Each removes itself when its particles are gone.
public static class ClinicTemplates
{
    public const string SpotStars = "Clinic/Particle_star_Spot";
    public static readonly Vector3 HeartPlace = new(0, 1.0f, 0.2f);

    public static void Register()
    {
        ResourceLibrary.RegisterTemplate(ClinicSceneManager.mWinHeartParName, Hearts);
        ResourceLibrary.RegisterTemplate(ClinicPieceDragItemView.mParName, () => UiBurst(ClinicPieceDragItemView.mParName, 10, 120));
        ResourceLibrary.RegisterTemplate(ClinicMeachinView.AllPlacedEffect, () => UiBurst(ClinicMeachinView.AllPlacedEffect, 30, 320));
        ResourceLibrary.RegisterTemplate(SpotStars, () => UiBurst(SpotStars, 12, 140));
    }

    // In front of her chest, in the world: the perspective camera sees the hearts rise around her.
    private static SceneObject Hearts()
    {
        var root = new SceneObject(ClinicSceneManager.mWinHeartParName);
        root.Transform.LocalPosition = HeartPlace;
        var hearts = root.Add<ParticleEmitter>();
        (hearts.Looping, hearts.Duration, hearts.EmissionRate) = (false, 1.5f, 0);
        hearts.Bursts = [new Burst(0, 16), new Burst(0.4f, 10)];
        hearts.Shape = EmitShape.Circle;
        hearts.ShapeRadius = 0.25f;
        hearts.StartLifetime = new RangeF(0.9f, 1.5f);
        hearts.StartSpeed = new RangeF(0.3f, 0.7f);
        hearts.StartSize = new RangeF(0.06f, 0.12f);
        hearts.Gravity = new Vector3(0, 0.4f, 0);
        hearts.SizeOverLife = new Curve(new CurveKey(0, 0.4f), new CurveKey(0.3f, 1), new CurveKey(1, 0));
        hearts.Sprite = ResourceLibrary.Load<Sprite>(ClinicArt.HeartParticle);
        hearts.SortingOrder = 200;
        root.Add<GameParticleItemView>();
        return root;
    }

    private static SceneObject UiBurst(string name, int count, float speed)
    {
        var root = SceneObject.CreateUi(name);
        var stars = root.Add<ParticleEmitter>();
        (stars.Looping, stars.Duration, stars.EmissionRate) = (false, 0.8f, 0);
        stars.Bursts = [new Burst(0, count)];
        stars.StartLifetime = new RangeF(0.4f, 0.8f);
        stars.StartSpeed = new RangeF(speed * 0.4f, speed);
        stars.StartSize = new RangeF(16, 30);
        stars.StartRotation = new RangeF(-30, 30);
        stars.SizeOverLife = new Curve(new CurveKey(0, 1), new CurveKey(1, 0));
        stars.SizeFollowsScale = true;
        stars.Sprite = ResourceLibrary.Load<Sprite>(ClinicArt.Star);
        root.Add<GameParticleItemView>();
        return root;
    }
}
