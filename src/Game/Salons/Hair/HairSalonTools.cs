/*
 * Builds the tool buttons for the salon's step trays and wires each view to the objects it works
 * on. Each factory makes its button, adds the view and fills the view's public fields from its
 * arguments, then returns the view to the caller. The private helpers at the end make the shared
 * parts: the button picture, the trigger point a tool acts from, the looping sound and the splash
 * emitter. Tools that show a separate picture while held build it here, inactive.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.Character.Art;
using Game.GameCore.Rewards;
using Game.UI.Buttons;

namespace Game.Salons.Hair;

// The step trays' contents: each tool as a button on its tray, with what it carries, casts from and works on.
public static class HairSalonTools
{
    public const string ToolName = "Tool";
    public const string HeldName = "Held";
    public const string TriggerName = "Trigger";
    public const string CurlersName = "Curlers";
    private const float CurlerGap = 100;

    public static HairSalonScissorsItemView Scissors(SceneObject tray, Transform items)
    {
        var view = Button(tray, HairSalonArt.ScissorsButton).Add<HairSalonScissorsItemView>();
        view.itemObjParent = items;
        return view;
    }

    public static HairSalonShampooItemView Shampoo(SceneObject tray, SceneObject slots, SceneObject wet)
    {
        var button = Button(tray, HairSalonArt.Shampoo);
        button.Add<UIButtonTouchDownUpScaleView>();
        var view = button.Add<HairSalonShampooItemView>();
        (view.Trigger, view.FoamParent, view.dropObj) = (Point(button, new Vector2(0, 66)), slots.Transform, wet);
        // The foam drawings are numbered from 1, so kind k ends up at index k - 1.
        view.sprites = [.. Enumerable.Range(1, HairSalonArt.FoamKinds).Select(k => ResourceLibrary.Load<Sprite>(HairSalonArt.Foam(k)))];
        return view;
    }

    /// <summary>
    /// The splashes array must hold at least two places, one for each rebound emitter. The tray
    /// must have a UI parent, whose anchored position the head takes as its starting place.
    /// </summary>
    public static HairSalonShowerItemView Shower(SceneObject tray, SceneObject canvas, Transform foam, Transform centre, Vector2[] splashes)
    {
        var button = Button(tray, HairSalonArt.ShowerButton);
        // The head hangs on the canvas, not on the button, so hiding or moving the button's own
        // picture leaves it alone.
        var head = UiParts.Picture(canvas, HeldName + "Shower", HairSalonArt.ShowerHead);
        // The head follows the finger, so it must not catch the touches itself.
        head.Get<UiImage>()!.RaycastTarget = false;
        ((UiRect)head.Transform).AnchoredPosition = ((UiRect)tray.Transform.Parent!).AnchoredPosition;
        Loop(head, "hair_shower");
        // Left inactive until a press; its sound is set to play on enable, so showing the head is
        // what starts it.
        head.Active = false;
        var view = button.Add<HairSalonShowerItemView>();
        (view.showerHead, view.Trigger, view.FoamParent, view.center) = (head, Point(head, new Vector2(0, -70)), foam, centre);
        (view.rebound1, view.rebound2) = (Splash(canvas, splashes[0]), Splash(canvas, splashes[1]));
        return view;
    }

    public static HairSalonDrierItemView Drier(SceneObject tray, SceneObject wet, Transform water, Transform items)
    {
        var button = Button(tray, HairSalonArt.DrierButton);
        // Unlike the shower's head, the held drier is a child of its button.
        var held = UiParts.Picture(button, HeldName + "Drier", HairSalonArt.Drier);
        held.Get<UiImage>()!.RaycastTarget = false;
        Loop(held, "hair_drier");
        held.Active = false;
        var view = button.Add<HairSalonDrierItemView>();
        (view.drierImage, view.Trigger, view.dropObj, view.waterParent, view.itemObjParent) = (held, Point(held, new Vector2(-70, 10)), wet, water, items);
        return view;
    }

    public static HairSalonBacteriaItemView Comb(SceneObject tray, SceneObject canvas, SceneObject collider)
    {
        var button = Button(tray, HairSalonArt.Comb);
        // The comb is its own held picture, so the button itself is laid in the rest pose.
        button.Transform.LocalEulerAngles = HairSalonBacteriaItemView.RestEuler;
        // This source loops but is not told here to play on enable, unlike those made by Loop.
        var audio = button.Add<SoundSource>();
        (audio.Clip, audio.Loop) = (ResourceLibrary.Load<SoundClip>("Sounds/hair_comb"), true);
        var view = button.Add<HairSalonBacteriaItemView>();
        (view.Trigger, view.mCollider, view.BacteriaPanel) = (Point(button, new Vector2(0, -14)), collider, HairSalonBugPanel.Build(canvas));
        return view;
    }

    /// <summary>The three curlers in a row, each curling one region of the salon hair; the third curl finishes the step they
    /// are offered in. Their curl materials are the salon hair's, found once it is on her head.</summary>
    public static HairSalonCurlerView[] Curlers(SceneObject parent, Transform items)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var views = new HairSalonCurlerView[HairSalonArt.CurlerCount];
        for (var k = 1; k <= views.Length; k++)
        {
            // The row is centred on the parent for three curlers: k of 1, 2 and 3 gives -100, 0
            // and 100.
            var button = UiParts.Placed(UiParts.Picture(parent, "Curler" + k, HairSalonArt.CurlerButton(k)), new Vector2((k - 2) * CurlerGap, 0));
            var image = button.Get<UiImage>()!;
            // Each curler needs its own material, or setting one colour would recolour the others
            // too.
            image.Material = new Material(CharacterArt.DiscolorRecipe) { Name = "curler " + k };
            image.Material.SetColor(GameCharacterController.DiscolorProperty, HairSalonArt.CurlerColours[k - 1]);
            var mask = UiParts.Child(button, "mask", new Vector2(90, 90));
            mask.Add<UiImage>().Color = Palette.Outline.WithAlpha(0.3f);
            mask.Active = false;
            var view = button.Add<HairSalonCurlerView>();
            (view.m_3DItemName, view.itemObjParent, view.baseImg, view.mask) = (HairSalonTemplates.CurlerTemplate(k), items, image, mask);
            // Each view gets the materials of all the zones. They are looked up at this moment, so
            // calling this before the salon hair is in the scene leaves the array empty.
            view.mats = HairSalonTemplates.CurlMaterials();
            view.oilPS = RewardsContent.Sparkle(button, "oilPS", looping: true);
            views[k - 1] = view;
        }
        return views;
    }

    private static SceneObject Button(SceneObject tray, string sprite)
    {
        var button = UiParts.Picture(tray, ToolName, sprite);
        ((UiRect)button.Transform).AnchoredPosition = new Vector2(0, 6);
        return button;
    }

    /// <summary>
    /// Makes an empty, zero-sized child whose transform marks where a tool acts; it follows the
    /// parent's moves and turns.
    /// </summary>
    private static Transform Point(SceneObject parent, Vector2 at) => UiParts.Placed(UiParts.Child(parent, TriggerName, Vector2.Zero), at).Transform;

    private static void Loop(SceneObject holder, string clip)
    {
        var audio = holder.Add<SoundSource>();
        (audio.Clip, audio.Loop, audio.PlayOnEnable) = (ResourceLibrary.Load<SoundClip>("Sounds/" + clip), true, true);
    }

    /// <summary>
    /// Reuses the looping sparkle effect and turns it into water by swapping in the drop sprite and
    /// a downward pull of 600. Nothing here starts or stops it; the shower does that from its
    /// trigger's place.
    /// </summary>
    private static ParticleEmitter Splash(SceneObject canvas, Vector2 at)
    {
        var splash = RewardsContent.Sparkle(UiParts.Placed(UiParts.Child(canvas, "Splash", Vector2.Zero), at), "rebound", looping: true);
        splash.Sprite = ResourceLibrary.Load<Sprite>(HairSalonArt.Drop);
        splash.Gravity = new Vector3(0, -600, 0);
        // Slow, short-lived drops run down her hair and never reach her eyes.
        (splash.StartSpeed, splash.StartLifetime) = (new RangeF(30, 80), new RangeF(0.4f, 0.7f));
        return splash;
    }
}
