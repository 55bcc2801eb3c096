/*
 * Pins the doll's fringe up under a headband while the salon runs and lets it down again at the
 * end. InitCHaracter starts PinFringeOnceDressed, which waits for the clothes and then calls
 * PinFringe(true); OnUnRegister calls PinFringe(false). PinFringe finds the fringe parts by name,
 * sets their blend weight, and has Headband hang a band sprite on the part's root bone.
 */
using System.Collections;
using System.Numerics;
using Engine.Art;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Rig;
using Engine.Routines;
using Engine.Scene;
using Game.Art;
using Game.Character.Art;

namespace Game.Salons.Makeup;

// While she sits, her fringe is pinned up off her forehead under a headband, so the paint laid there shows; she leaves
// with it down.
public partial class GameMakeupSceneManager
{
    public const string HairMark = "hair";
    public const string HeadbandName = "MakeupHeadband";
    public const string HeadbandSprite = "Makeup/Headband";
    private const float BandPixelsPerUnit = 300;
    private static readonly Vector2 BandBody = new(1.34f, 0.15f);

    private IEnumerator PinFringeOnceDressed()
    {
        // If the girl is destroyed while her clothes load, the wait ends too, and PinFringe then
        // returns at its own check.
        var girl = characterController;
        while (girl.Alive() != null && !girl!.IsAllClothReady) yield return Wait.EndOfFrame;
        PinFringe(true);
    }

    public void PinFringe(bool pinned)
    {
        var girl = mCharacterTrans.Alive();
        if (girl == null) return;
        foreach (var part in girl.Object.GetAllInChildren<DollPart>(includeInactive: true))
        {
            if (!IsFringe(part.Object.Name)) continue;
            part.SetBlendWeight(HairArt.PinnedBlend, pinned ? 100 : 0);
            var head = part.RootBone.Alive();
            if (head == null) continue;
            var band = head.Find(HeadbandName);
            // The old band goes whether pinning or unpinning, so pinning twice does not stack two
            // bands on one head.
            if (band != null) Destroy(band.Object);
            if (pinned) Headband(head);
        }
    }

    public static bool IsFringe(string partName) =>
        partName.StartsWith(HairMark, StringComparison.Ordinal) && partName.EndsWith(HairArt.FrontMark, StringComparison.Ordinal);

    // Laid over the line the fringe is held back at, so the pinned hair ends under a band, not in a cut.
    private static void Headband(Transform head)
    {
        if (!ResourceLibrary.Exists(HeadbandSprite)) ResourceLibrary.Register(HeadbandSprite, DrawHeadband);
        var band = new SceneObject(HeadbandName);
        band.Transform.SetParent(head, keepWorldPose: false);
        // The head's own place is taken off the pin line, which turns a point in the doll's space
        // into one local to the head bone.
        band.Transform.LocalPosition = new Vector3(new Vector2(0, HairArt.PinLine) - DollProportions.At(DollProportions.Head), 0);
        var visual = band.Add<SpriteVisual>();
        visual.Sprite = ResourceLibrary.Load<Sprite>(HeadbandSprite);
        visual.SortingOrder = DollDepth.HairFront + 1;
    }

    private static Sprite DrawHeadband()
    {
        // 1.34 by 0.15 units at 300 pixels a unit gives 402 by 45 pixels; the dots below then fall
        // at x = 40, 100 and so on to 340, six in all.
        var (w, h) = ((int)(BandBody.X * BandPixelsPerUnit), (int)(BandBody.Y * BandPixelsPerUnit));
        return ArtKit.Sprite(w, h, c =>
        {
            ArtStyle.StandingShape(c, ArtShapes.RoundRect(4, 4, w - 8, h - 8, (h - 8) / 2f), Palette.Pink, ArtSizes.IconOutline);
            for (var x = 40; x < w - 30; x += 60) c.Fill(ArtShapes.Circle(new Vector2(x, h / 2f), 5), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
        }, new Vector2(0.5f, 0.5f), BandPixelsPerUnit);
    }
}
