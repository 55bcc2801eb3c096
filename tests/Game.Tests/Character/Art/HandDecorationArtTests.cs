/*
 * Checks that nails, gloves and bracelets sit properly on the closed and the open hand, by
 * photographing chosen categories alone and comparing pixels. Dressed makes the girl with a hand
 * and five nails, PaintNailsGreen gives the nails a colour that is easy to find, and PhotoOf hides
 * every other part while the picture is taken. Two photos of the same view, with and without the
 * decoration, then tell which pixels belong to it and what lies beneath them.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Rig;
using Game.Art;
using Game.Character;
using Game.Character.Art;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Character.Art;

// Nails and bracelets are made for the salon's open hand; on every hand she wears they must sit on that hand.
public sealed class HandDecorationArtTests : IDisposable
{
    private const string ClosedHand = "hand_001";
    private const string OpenHand = "hand_nail_001";
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private static readonly Vector2 Wrist = DollProportions.At(DollProportions.LHand);

    private readonly ArtRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameCharacterController Dressed(string hand, int shape, params string[] more)
    {
        var girl = rig.Make("HandGirl", DressPersonType.pavo);
        girl.Object.Get<Engine.Animation.StateAnimator>()!.Enabled = false;
        // Builds one nail id per finger: finger 3 with shape 5 is Nail_Nail_3_005_1. The hand
        // comes first in the list, extras such as gloves last.
        rig.Wear(girl, [hand, .. Enumerable.Range(1, 5).Select(f => $"Nail_Nail_{f}_00{shape}_1"), .. more]);
        return girl;
    }

    // Every nail's own texture in one loud colour, as polish makes it: the copy the salon paints lies on the nail's pixels.
    private static void PaintNailsGreen(GameCharacterController girl)
    {
        for (var nail = Nail_Nail_1; nail <= Nail_Nail_5; nail++)
        {
            var part = girl.GetDressupStatusRef(nail)!.targetGameObjs[0]!.Get<DollPart>()!;
            var own = part.SharedShape!.Layers[0].Sprite.Texture;
            var painted = new Texture32(own.Width, own.Height);
            // Only pixels with alpha above 128 turn green; fainter ones keep their colour, so the
            // nail's outline stays as it was. The paint goes into a new texture set on this part's
            // material, which leaves the shared shape's texture untouched.
            painted.SetPixels32([.. own.Pixels.Select(p => p.A > 128 ? Green : p)]);
            painted.Apply();
            part.Material.MainTexture = painted;
        }
    }

    // Draws only the parts of the given categories.
    private static Texture32 PhotoOf(GameCharacterController girl, Vector2 centre, float width, params AssetCategoryType[] shown)
    {
        // A category she wears nothing in adds nothing to the set, so asking for it is harmless.
        var keep = shown.SelectMany(c => girl.GetDressupStatusRef(c)?.targetGameObjs ?? []).ToHashSet();
        var all = girl.Object.GetAllInChildren<DollPart>(includeInactive: true);
        // The states are noted before any change and put back after the photo, so the same girl
        // can be photographed again and parts that were hidden stay hidden.
        var were = all.ToDictionary(p => p, p => p.Object.Active);
        foreach (var part in all) part.Object.Active = keep.Contains(part.Object);
        var photo = ArtRig.Photo(centre, width);
        foreach (var (part, active) in were) part.Object.Active = active;
        return photo;
    }

    /// <summary>
    /// Leaves room around pure green, because drawing may blend the polish with the colours next to
    /// it.
    /// </summary>
    private static bool IsGreen(Color32 p) => p.G > 150 && p.R < 110 && p.B < 110;

    private static readonly AssetCategoryType[] Nails = [Nail_Nail_1, Nail_Nail_2, Nail_Nail_3, Nail_Nail_4, Nail_Nail_5];

    [Theory]
    [InlineData(ClosedHand, 1)]
    [InlineData(ClosedHand, 5)]
    [InlineData(OpenHand, 1)]
    [InlineData(OpenHand, 3)]
    public void Painted_nails_lie_on_the_hand_she_wears(string hand, int shape)
    {
        var girl = Dressed(hand, shape);
        PaintNailsGreen(girl);
        var (centre, width) = (Wrist + new Vector2(0, -0.12f), 0.6f);

        var bare = PhotoOf(girl, centre, width, Basic_Hand);
        var nailed = PhotoOf(girl, centre, width, [Basic_Hand, .. Nails]);

        var green = Enumerable.Range(0, nailed.Pixels.Length).Where(i => IsGreen(nailed.Pixels[i])).ToArray();
        Assert.True(green.Length > 40, $"only {green.Length} pixels of polish show on {hand}");
        // The photo's background is opaque black, so a polish pixel that is black in the bare
        // photo has no hand under it.
        var off = green.Count(i => bare.Pixels[i] == new Color32(0, 0, 0, 255));
        Assert.True(off == 0, $"{off} of {green.Length} polish pixels lie beside {hand}");
    }

    [Fact]
    public void Gloves_cover_the_nails_of_her_closed_hand()
    {
        var girl = Dressed(ClosedHand, 1, "gloves_001_1");
        PaintNailsGreen(girl);

        // The nails are shown along with the gloves, so green can be missing only because the
        // gloves cover it.
        var photo = PhotoOf(girl, Wrist + new Vector2(0, -0.12f), 0.6f, [Basic_Hand, Dressup_Gloves, .. Nails]);

        Assert.DoesNotContain(photo.Pixels, IsGreen);
    }

    // Seen at the size the dress-up room shows her, a bracelet on the closed hand still has beads a few pixels tall.
    [Theory]
    [InlineData(ClosedHand)]
    [InlineData(OpenHand)]
    public void A_bracelet_sits_on_the_wrist_of_the_hand_she_wears_in_beads_a_child_can_see(string hand)
    {
        var girl = Dressed(hand, 1, "nail_accessories_003_1");
        // 256 / 110 is about 2.33 units, which makes one photo pixel as large as one pixel at the
        // dress-up scale.
        var (centre, width) = (Wrist, ArtRig.PhotoSize / DressupPixelsPerUnit);

        var bare = PhotoOf(girl, centre, width, Basic_Hand);
        var worn = PhotoOf(girl, centre, width, Basic_Hand, Nail_Accessories);

        var changed = Enumerable.Range(0, worn.Pixels.Length).Where(i => worn.Pixels[i] != bare.Pixels[i]).ToArray();
        var rows = changed.Select(i => i / ArtRig.PhotoSize).Distinct().Count();
        var wrist = ArtRig.PhotoSize / 2;
        // Every changed pixel must lie within 0.12 * 110 = 13.2 pixels of the photo's centre (128,
        // 128), where the wrist is.
        Assert.All(changed, i => Assert.InRange(Vector2.Distance(new(i % ArtRig.PhotoSize, i / ArtRig.PhotoSize), new(wrist, wrist)), 0, 0.12f * DressupPixelsPerUnit));
        if (hand == ClosedHand) Assert.True(rows >= 7, $"the bracelet is {rows} pixels tall");
    }

    private const float DressupPixelsPerUnit = 110;
}
