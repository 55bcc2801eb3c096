/*
 * Builds a canvas of game widgets beside a sparkling doll, runs it to a moment when the widgets
 * are in motion, and compares that frame in the window and in the software backend. A small
 * injection context supplies the bindings, and it is started before the widgets are made. The
 * helpers lay out the category bar, pictures, tip hand, link and doll out of sprites registered by
 * path, so registration has to come before loading or measuring. The test ends by taking a
 * half-size screenshot, saving it and decoding the saved file.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Engine.Testing;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.Data.Models;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Kernel.Commands;
using Game.Scenes.Management;
using Game.Scenes.Sound;
using Game.UI.Categories;
using Game.UI.Hints;
using Game.UI.Hyperlinks;
using Game.UI.Sparkles;
using Game.UI.Widgets;
using Xunit.Abstractions;
using static Game.Art.UiParts;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class WidgetDemoWindowTests(ITestOutputHelper output)
{
    private static readonly string[] Categories = ["Tops", "Skirts", "Skates", "Bows"];
    /// <summary>
    /// The size of the drawn button body only. Buttons and grid cells are measured from the
    /// finished sprite through SpriteSize, so a change here carries through to the layout.
    /// </summary>
    private static readonly Vector2 CategoryBody = new(220, 96);

    /// <summary>
    /// Built with autoStart off, so the test starts it by its own call to Start. GameData is bound
    /// to the instance passed in rather than to a new singleton, because the test later dispatches
    /// the tip hand's signal on that same object.
    /// </summary>
    private sealed class DemoContext(SceneObject view, GameData gameData) : Context(view, autoStart: false)
    {
        protected override void MapBindings()
        {
            Injection.Bind<SoundManager>().ToSingleton();
            Injection.Bind<GameStateModel>().ToSingleton();
            Injection.Bind<StartSceneSignal>().ToSingleton();
            Injection.Bind<StartSignal>().ToSingleton();
            Injection.Bind<ILogHandler>().ToValue(Log.DefaultHandler).NoInject();
            Injection.Bind<GameData>().ToValue(gameData).NoInject();
        }
    }

    [SkippableFact]
    public void The_widgets_show_a_category_bar_a_countdown_a_spinner_a_tip_hand_a_link_and_sparkles_over_a_doll()
    {
        WindowSupport.RequireWindow();
        // The fixed seed keeps whatever draws on the host's random numbers the same from run to
        // run.
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 5 });
        var gameData = new GameData();
        new DemoContext(new SceneObject("Context"), gameData).Start();
        // Has to precede the calls to Picture and TipHand, which measure and load these sprites by
        // path.
        WidgetContent.Register();
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Add<Camera>().Background = Palette.Sky;
        var doll = Doll(new Vector3(3.2f, -0.6f, 0));
        var canvas = SceneObject.CreateUi("WidgetCanvas");
        canvas.Add<UiCanvas>();

        CategoryBar(canvas);
        var countdown = Picture(canvas, "Countdown", new Vector2(-120, 180), WidgetContent.CountdownPrefix + "3");
        var count = countdown.Object.Add<CountDownControl>();
        count.changeSprites = WidgetContent.Countdown();
        // The progress bar takes this image as its front, and the radial fill lets a part of the
        // ring be shown as a sweep around its centre.
        var spinner = Picture(canvas, "Spinner", new Vector2(-120, -40), WidgetContent.SpinnerRing);
        (spinner.Kind, spinner.Fill) = (ImageKind.Filled, FillMethod.Radial360);
        spinner.Object.Add<CircularProgressBar>().progressBarFront = spinner;
        var hand = TipHand(canvas);
        Link(canvas);
        var sparkles = PavoSkinnedMeshEffect.Create(doll)!;
        (sparkles.isLooped, sparkles.emitCountRatioMin, sparkles.emitCountRatioMax, sparkles.emitIntervalMax) = (true, 0.15f, 0.3f, 0.2f);
        // One step before the dispatch lets the new widgets run a frame before the signal reaches
        // them.
        host.Step();
        gameData.showFeedTipHandSignal.Dispatch(0, true, [new Vector3(-40, -250, 0), new Vector3(60, -180, 0), new Vector3(160, -260, 0), new Vector3(260, -190, 0)]);
        // 0.9 seconds is short of the hand's timeDuration of 1.5, so the frame is taken while the
        // tip is still showing, which the assertion on showTipEffect confirms.
        host.StepSeconds(0.9f);
        var list = host.Host.Systems.OfType<FrameRenderer>().Single().List;

        Assert.True(hand.showTipEffect);
        BackendComparison.AssertAlike(host, list, "widget-demo", output);
        // A scale of 0.5 turns the 1280 by 720 frame into 640 by 360. Decoding the file again
        // checks what was written to disk, not just the texture in memory.
        var shot = PVLoad.GetScreenShot(0.5f)!;
        Assert.Equal((640, 360), (shot.Width, shot.Height));
        var saved = PVLoad.SaveTexture("widget-demo-half.png", shot);
        Assert.Equal(640, Png.Decode(File.ReadAllBytes(saved)).Width);
    }

    /// <summary>
    /// Registers the button's sprite and template, lays out an empty one-column grid inside a
    /// vertical scroll, then has the game's own command fill it. The sprite comes first because the
    /// template and the grid both measure it.
    /// </summary>
    private static void CategoryBar(SceneObject canvas)
    {
        ResourceLibrary.Register("Demo/Category", () => ShadowedSprite.Make(CategoryBody, (c, r) => PillButton.Draw(c, r, Palette.Pink)));
        ResourceLibrary.RegisterTemplate("Demo/CategoryButton", () =>
        {
            var button = Image(SceneObject.CreateUi("CategoryButton"), "Demo/Category");
            ((UiRect)button.Transform).SizeDelta = SpriteSize("Demo/Category");
            PressableButton(button);
            Label(button, ArtSizes.ButtonText, FontStyle.Bold);
            return button;
        });
        var view = Child(canvas, "BigCategoryScroll", new Vector2(260, 700));
        ((UiRect)view.Transform).AnchoredPosition = new Vector2(-480, 0);
        var scroll = view.Add<UiScroll>();
        (scroll.Horizontal, scroll.Vertical) = (false, true);
        // The command is given a scene id and game data but no reference to this grid, so the
        // object has to carry the command's GridName.
        var bar = Child(view, CreateUICategoryCommand.GridName, new Vector2(SpriteSize("Demo/Category").X, 700));
        var grid = bar.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (SpriteSize("Demo/Category"), new Vector2(0, 10), GridConstraint.FixedColumns, 1);
        scroll.Content = (UiRect)bar.Transform;
        // A separate GameData from the one bound in the context: it serves only to feed the
        // command its four categories.
        var gameData = new GameData();
        gameData.mSceneUIBigCategoryGroup.AddRange(Categories.Select(c => new PavoUICategoryData
        {
            targetSceneId = GameSceneID.Dress,
            categoryName = c,
            categoryPrefabName = "Demo/CategoryButton",
        }));
        // Both the entries and the command name the Dress scene; the two ids have to agree for the
        // categories to belong to the bar being built.
        new CreateUICategoryCommand { targetSceneId = GameSceneID.Dress, gameData = gameData }.Execute();
        // Relies on the command naming each button after its category, directly under the bar. A
        // missing button or label would fail here with a null reference.
        foreach (var name in Categories) bar.Transform.Find(name)!.Object.GetInChildren<UiLabel>()!.Text = name;
    }

    /// <summary>
    /// Sizes the object from its sprite, so the path must already be registered, and returns the
    /// image so that the caller can add a control beside it.
    /// </summary>
    private static UiImage Picture(SceneObject canvas, string name, Vector2 at, string sprite)
    {
        var o = Image(Child(canvas, name, SpriteSize(sprite)), sprite);
        ((UiRect)o.Transform).AnchoredPosition = at;
        return o.Get<UiImage>()!;
    }

    private static PavoTipHandView TipHand(SceneObject canvas)
    {
        var o = SceneObject.CreateUi("TipHand");
        // Inactive until its fields are filled in, so that the view is first activated with its
        // image, frames and timing in place.
        o.Active = false;
        o.Transform.SetParent(canvas.Transform, false);
        var image = o.Add<UiImage>();
        image.Sprite = ResourceLibrary.Load<Sprite>(WidgetContent.HandPrefix + "1");
        // Takes the size from the sprite, so it must follow the assignment of frame 1.
        image.SetNativeSize();
        var hand = o.Add<PavoTipHandView>();
        (hand.targetHandImage, hand.playHandAnimFirst, hand.timeDuration, hand.moveNum) = (image, true, 1.5f, 3);
        // Frame paths count from 1, not 0: the prefix followed by 1 up to HandFrames.
        hand.animSprites = [.. Enumerable.Range(1, WidgetContent.HandFrames).Select(n => ResourceLibrary.Load<Sprite>(WidgetContent.HandPrefix + n)!)];
        o.Active = true;
        return hand;
    }

    private static void Link(SceneObject canvas)
    {
        var o = Child(canvas, "Link", new Vector2(420, 60));
        // Held inactive like the tip hand, so the text component is activated with its font,
        // anchor and name already set.
        o.Active = false;
        ((UiRect)o.Transform).AnchoredPosition = new Vector2(120, 300);
        var link = o.Add<mTextPro>();
        (link.FontSize, link.Style, link.Anchor, link.mName) = (ArtSizes.BodyText, FontStyle.Bold, TextAnchor.MiddleCenter, "Skating club");
        link.Color = Palette.Outline;
        o.Active = true;
    }

    // A skater's dress on its own bone: pink skirt, lavender bodice.
    private static DollPart Doll(Vector3 at)
    {
        var bone = new SceneObject("Torso");
        bone.Transform.Position = at;
        var dress = ArtKit.Sprite(220, 320, c =>
        {
            ArtStyle.StandingShape(c, ArtShapes.RoundRect(70, 20, 80, 110, 24), Palette.Lavender, ArtSizes.ObjectOutline);
            // The skirt widens from 80 at y = 120, the bodice's width, to 190 at y = 300. The
            // bodice ends at y = 130, so the skirt, drawn second, covers the last 10 and leaves no
            // gap at the waist.
            ArtStyle.StandingShape(c, ArtShapes.Polygon(new Vector2(70, 120), new Vector2(150, 120), new Vector2(205, 300), new Vector2(15, 300)), Palette.Pink, ArtSizes.ObjectOutline);
        });
        var part = new SceneObject("Dress").Add<DollPart>();
        part.Transform.SetParent(bone.Transform, false);
        // Clear specks over the dress give the bake points to sparkle on, as a mesh's vertices would.
        var speck = ArtKit.Sprite(2, 2, c => c.Clear(Color.Clear));
        // Twelve specks in a grid: x at -0.6, 0 and 0.6, and y at 1.1, 0.4, -0.3 and -1.0.
        var specks = from x in Enumerable.Range(0, 3) from y in Enumerable.Range(0, 4)
                     select new DollLayer(0, speck, new Vector3(-0.6f + x * 0.6f, 1.1f - y * 0.7f, 0), Vector2.Zero, 1);
        part.SharedShape = new DollShape("dress", ["Torso"], [new DollLayer(0, dress, Vector3.Zero, Vector2.Zero, 0), .. specks]);
        // One transform for the one bone name in the shape; the two lists must keep the same
        // length and order.
        part.Bones = [bone.Transform];
        return part;
    }
}
