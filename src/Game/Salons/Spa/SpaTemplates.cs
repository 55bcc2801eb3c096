/*
 * Builds the spa's resources in code and registers them under path-like names, which the scene and
 * the tool views later load. Register passes factories for the pictures, the two water materials
 * and the templates. A plate template goes through BuildPlate, which picks the tools for its
 * category and hands each to a helper for its kind: painted, held, dropped slice or nose strip.
 * Those helpers share ToolHolder for the touch area and picture, and attach progress bars, sounds
 * and particles that stay idle until a view starts them. Category names and Tool names become
 * parts of resource paths, so renaming one changes the path.
 */
using System.Numerics;
using Engine.Art;
using Engine.Audio;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.Character.FaceDesign;
using Game.Salons.Paint;
using Game.Scenes.Sound.Content;
using Game.UI.Widgets;
using static Game.Character.AssetCategoryType;
using Tool = Game.Salons.Spa.SpaToolArt.Tool;

namespace Game.Salons.Spa;

// The spa's templates by name: the eight category buttons, the eight tool plates, the finish flag and the
// sparkle of a finished category, and the water's material.
public static class SpaTemplates
{
    /// <summary>
    /// Also the front part of the category and plate names, so loaders must spell the full path,
    /// for example UIPrefabs/Spa_Tool_Mask.
    /// </summary>
    public const string UIPrefabs = "UIPrefabs/";
    public const string FinishFlag = UIPrefabs + "Spa_Finish_Flag";
    public const string CategoryOverEffect = UIPrefabs + "Spa_Category_Over";
    public const string Prefix = "Spa/";
    /// <summary>
    /// Side of a tool's square in canvas pixels, and the base of the offsets below: the middle of a
    /// tool is 60 from its top edge.
    /// </summary>
    public const float ToolSize = 120;
    public const int FlagSize = 40;
    public const string FlagPicture = Prefix + "FinishFlag";

    /// <summary>
    /// Name goes into the template paths, Category decides what BuildPlate puts on the plate, and
    /// Icon is the tab's picture. The name and the icon can differ: Mask shows Clay.
    /// </summary>
    public static readonly (string Name, AssetCategoryType Category, Tool Icon)[] Categories =
    [
        ("Cleanser", Spa_Cleanser, Tool.Cleanser), ("Mask", Spa_Mask, Tool.Clay), ("Pimple", Spa_Pimple, Tool.Needle),
        ("Nosestrip", Spa_Nosestrip, Tool.Strip), ("Steam", Spa_Steam, Tool.Steamer), ("Pouch", Spa_Pouch, Tool.Roller),
        ("Concealer", Spa_Concealer, Tool.Concealer), ("Perfume", Spa_Perfume, Tool.Perfume),
    ];

    public static string Plate(string name) => UIPrefabs + "Spa_Tool_" + name;

    public static string Picture(Tool tool) => Prefix + tool;

    /// <summary>
    /// The same tool has two paths, such as Spa/Tab/Clay and Spa/TabSelected/Clay, because the two
    /// states are drawn at different sizes.
    /// </summary>
    public static string TabIcon(Tool tool, bool selected) => Prefix + (selected ? "TabSelected/" : "Tab/") + tool;

    public static void Register()
    {
        SpaDirtArt.Register();
        // Flag is left out because it is registered further down under FlagPicture, at its own
        // size of 40.
        foreach (var tool in Enum.GetValues<Tool>().Where(t => t != Tool.Flag))
        {
            var t = tool;
            // The picture is drawn at its final pixel size, so the 100-unit drawing is scaled by
            // 1.2 here and not stretched afterwards.
            ResourceLibrary.Register(Picture(t), () => ArtKit.Sprite((int)ToolSize, (int)ToolSize, c => SpaToolArt.Draw(c, t, new Rect(0, 0, ToolSize, ToolSize))));
        }
        foreach (var (_, _, icon) in Categories)
        {
            var t = icon;
            ResourceLibrary.Register(TabIcon(t, false), () => ArtKit.Sprite((int)ShapingArt.IconSize, (int)ShapingArt.IconSize, c => SpaToolArt.Draw(c, t, new Rect(0, 0, ShapingArt.IconSize, ShapingArt.IconSize))));
            ResourceLibrary.Register(TabIcon(t, true), () => ArtKit.Sprite((int)ShapingArt.SelectedIconSize, (int)ShapingArt.SelectedIconSize, c => SpaToolArt.Draw(c, t, new Rect(0, 0, ShapingArt.SelectedIconSize, ShapingArt.SelectedIconSize))));
        }
        // The fill and its frame use the same canvas size and the same rounded rectangle, so one
        // lies exactly over the other. Change both together.
        ResourceLibrary.Register(SpaArt.Bar, () => ArtKit.Sprite(120, 22, c => c.Fill(ArtShapes.RoundRect(2, 2, 116, 18, 9), ArtPaint.Solid(Palette.Mint))));
        ResourceLibrary.Register(SpaArt.BarFrame, () => ArtKit.Sprite(120, 22, c => c.Stroke(ArtShapes.RoundRect(2, 2, 116, 18, 9), ArtPaint.Solid(Palette.Outline), 3)));
        // The two paths get separate materials with the same drawing. Each is named after the part
        // of its path behind the last slash; a path with no slash would be used whole, as
        // LastIndexOf gives -1 and the slice then starts at 0.
        ResourceLibrary.Register(GameSpaNozzleItemView.WaterPath, () => Water(GameSpaNozzleItemView.WaterPath));
        ResourceLibrary.Register(GameSpaNozzleItemView.BellaWaterPath, () => Water(GameSpaNozzleItemView.BellaWaterPath));
        foreach (var (name, category, icon) in Categories)
        {
            // The copies are what the two factories capture, so each template keeps the name,
            // category and icon of its own row.
            var (n, c, i) = (name, category, icon);
            ResourceLibrary.RegisterTemplate(UIPrefabs + "Spa_Category_" + n, () => BuildTab("Spa_" + n, i));
            ResourceLibrary.RegisterTemplate(Plate(n), () => BuildPlate(n, c));
        }
        ResourceLibrary.Register(FlagPicture, () => ArtKit.Sprite(FlagSize, FlagSize, c => SpaToolArt.Draw(c, Tool.Flag, new Rect(0, 0, FlagSize, FlagSize))));
        ResourceLibrary.RegisterTemplate(FinishFlag, () =>
        {
            var flag = UiParts.Picture(SceneObject.CreateUi(FinishFlag), "Flag", FlagPicture);
            flag.Get<Engine.UI.UiImage>()!.RaycastTarget = false;
            // Picture returns the child it made, so the template's root is reached through the
            // child's parent.
            return flag.Transform.Parent!.Object;
        });
        ResourceLibrary.RegisterTemplate(CategoryOverEffect, BuildOverEffect);
    }

    // The water's sheen lies on the face only, clear until the spray hits.
    private static Material Water(string path) => new("Unlit")
    {
        Name = path[(path.LastIndexOf('/') + 1)..],
        MainTexture = Character.Media.MakeupMasks.Texture(path, FacePaintLayout.FaceTextureSize / 2, FacePaintLayout.FaceTextureSize / 2, c =>
        {
            // From here on coordinates are in face units, which is why the drops below sit near y
            // = 5 and not at pixel positions.
            FacePaintLayout.Enter(c, FacePaintLayout.FaceArea);
            SpaDirtArt.ClipToSkin(c);
            // Only streaks and drops: a wash of colour over the whole face turns her skin grey.
            foreach (var (x, y) in new[] { (-0.3f, 4.75f), (0.32f, 4.8f), (-0.12f, 5.05f), (0.14f, 4.55f), (0.08f, 5.1f) })
            {
                c.Fill(ArtShapes.Circle(new Vector2(x, y), 0.022f), ArtPaint.Solid(Palette.Sky.WithAlpha(0.8f)));
                // The glint is shifted by 0.007 on both axes, about 0.01 in all; with its own
                // radius of 0.007 it stays inside the 0.022 drop.
                c.Fill(ArtShapes.Circle(new Vector2(x - 0.007f, y + 0.007f), 0.007f), ArtPaint.Solid(Color.White));
            }
            // Three parallel slanted streaks: the one at -0.25 runs from (-0.3, 5.2) to (-0.2,
            // 4.6).
            foreach (var x in new[] { -0.25f, 0, 0.25f })
                c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(x - 0.05f, 5.2f)).LineTo(new Vector2(x + 0.05f, 4.6f))), ArtPaint.Solid(Color.White.WithAlpha(0.55f)), 0.025f);
        }, TextureFormat.Rgba32),
    };

    /// <summary>
    /// The tab starts with its plain icon, and the view holds the frame and the larger icon to swap
    /// in on selection. The sprites are loaded when the template is built, so they must be
    /// registered by then.
    /// </summary>
    private static SceneObject BuildTab(string name, Tool icon)
    {
        var tab = ShapingTemplates.Tab(name, TabIcon(icon, false));
        var view = tab.Add<GameSpaCategoryView>();
        view.selectSprite = ResourceLibrary.Load<Sprite>(ShapingArt.TabSelected);
        view.selectContentSprite = ResourceLibrary.Load<Sprite>(TabIcon(icon, true));
        return tab;
    }

    /// <summary>
    /// The root is named after its template path and is otherwise empty; the switch fills it.
    /// Positions are relative to the middle of the plate. Two tools at -70 and 70 stand 140 apart,
    /// which leaves a gap of 20 between their 120-wide squares.
    /// </summary>
    private static SceneObject BuildPlate(string name, AssetCategoryType category)
    {
        var plate = SceneObject.CreateUi(Plate(name));
        switch ((int)category)
        {
            case (int)Spa_Cleanser:
                Paint(plate, Tool.Cleanser, Spa_Cleanser, 0, MakeupMasksBrush(), ResourceLibrary.Load<Texture32>(SpaDirtArt.FoamPath));
                break;
            case (int)Spa_Mask:
                Paint(plate, Tool.Clay, Spa_Mask, -60, MakeupMasksBrush(), ResourceLibrary.Load<Texture32>(SpaDirtArt.ClayPath));
                Slices(plate);
                break;
            case (int)Spa_Pimple:
                // Added before the tools, so it is the plate's first child. It gives a single
                // burst and only when something plays it.
                Sparkles(UiParts.Child(plate, "PimpleEffect", Vector2.Zero), loop: false);
                Paint(plate, Tool.Needle, Spa_Pimple, -70, ResourceLibrary.Load<Texture32>(SpaDirtArt.DabPath), ResourceLibrary.Load<Texture32>(SpaDirt.PimplePath));
                // The swab has a category of its own, apart from the needle's, so the two tools on
                // this plate report different steps and paint with different canvases.
                Paint(plate, Tool.Swab, Spa_PimpleSwab, 70, ResourceLibrary.Load<Texture32>(SpaDirtArt.DabPath), ResourceLibrary.Load<Texture32>(SpaDirt.PimpleSwabPath));
                break;
            case (int)Spa_Nosestrip:
                Strip(plate, -70);
                Strip(plate, 70);
                break;
            case (int)Spa_Steam:
                Held(plate, Tool.Steamer, Spa_Steam);
                break;
            case (int)Spa_Pouch:
                Paint(plate, Tool.Roller, Spa_Pouch, 0, MakeupMasksBrush(), ResourceLibrary.Load<Texture32>(SpaDirt.PouchPath));
                break;
            case (int)Spa_Concealer:
                Paint(plate, Tool.Concealer, Spa_Concealer, 0, MakeupMasksBrush(), ResourceLibrary.Load<Texture32>(SpaDirt.ConcealerPath));
                break;
            // Takes Perfume and also any category without a case above, so a new category needs
            // its own case to get its own tool.
            default:
                Held(plate, Tool.Perfume, Spa_Perfume);
                break;
        }
        return plate;
    }

    private static Texture32? MakeupMasksBrush() => ResourceLibrary.Load<Texture32>(MakeupStepRow.BrushPath);

    // A tool: a clear hit area the size of its picture, the picture as its first child.
    private static SceneObject ToolHolder(SceneObject plate, Tool picture, float x)
    {
        var holder = UiParts.Placed(UiParts.Child(plate, picture.ToString(), new Vector2(ToolSize, ToolSize)), new Vector2(x, 0));
        holder.Add<UiImage>().Color = Color.Clear;
        // The picture ignores touches so that they land on the holder, which carries the view; the
        // holder's image is clear but still there to be hit.
        UiParts.Picture(holder, "Picture", Picture(picture)).Get<UiImage>()!.RaycastTarget = false;
        return holder;
    }

    /// <summary>
    /// Makes a tool that works by rubbing: brush is the shape of one dab and canvas the texture it
    /// works on. Either may be null if its resource did not load, and is passed on as it is. The
    /// ray starts 54 above the tool's middle, just inside the top edge at 60, and the tool is
    /// carried 42 above the finger.
    /// </summary>
    private static void Paint(SceneObject plate, Tool picture, AssetCategoryType category, float x, Texture32? brush, Texture32? canvas)
    {
        var holder = ToolHolder(plate, picture, x);
        var view = holder.Add<GameSpaPaintItemView>();
        (view.targetCategoryType, view.brushMask, view.canvasMask) = (category, brush, canvas);
        // The tip is the picture's top edge; the tool is carried above and left of the finger so the finger does not hide it.
        (view.toolRayPos, view.toolPosOffSet, view.changeScale) = (new Vector3(0, ToolSize * 0.45f, 0), new Vector3(0, ToolSize * 0.35f, 0), new Vector3(1.1f));
        // Only the needle leans while in use; the swab next to it has another category and stays
        // upright.
        if ((int)category == (int)Spa_Pimple) view.changeAngle = new Vector3(0, 0, 20);
        // The needle and the swab get no sound source. The source sits on the holder itself here,
        // whereas Held puts it on the effect.
        if ((int)category is (int)Spa_Pouch or (int)Spa_Concealer or (int)Spa_Cleanser or (int)Spa_Mask) Hum(holder, SoundClips.SpaHum);
        if ((int)category == (int)Spa_Concealer) Sparkles(holder, loop: true);
    }

    // The slices' two spots are set in their parent's space: a scaled parent puts them on her eyes as the camera sees them.
    public const float SliceSpace = 0.615f;
    public static readonly Vector2 SliceSpaceAt = new(-158, 113);

    private static void Slices(SceneObject plate)
    {
        // Everything below must undo this shift and scale: a point p on the plate becomes (p -
        // SliceSpaceAt) / SliceSpace in here.
        var space = UiParts.Placed(UiParts.Child(plate, "Slices", Vector2.Zero), SliceSpaceAt);
        space.Transform.LocalScale = new Vector3(SliceSpace);
        foreach (var x in new[] { 60f, 150f })
        {
            // The slice meant for (60, 0) on the plate gets (218 / 0.615, -113 / 0.615), about
            // (354.5, -183.7). Scaled by 0.615 and shifted by (-158, 113), that is (60, 0) again.
            // ToolHolder can only set x, so the full position is written right after it.
            var holder = ToolHolder(space, Tool.Cucumber, (x - SliceSpaceAt.X) / SliceSpace);
            ((UiRect)holder.Transform).AnchoredPosition = (new Vector2(x, 0) - SliceSpaceAt) / SliceSpace;
            // About 1.626, which cancels the parent's 0.615 so the slice looks as large as other
            // tools. The view's changeScale repeats it, because a plain 1 would shrink the slice
            // when the scale is applied.
            holder.Transform.LocalScale = new Vector3(1 / SliceSpace);
            var view = holder.Add<GameSpaDropItemView>();
            (view.targetCategoryType, view.changeScale) = (Spa_Mask, new Vector3(1 / SliceSpace));
        }
    }

    /// <summary>
    /// The slot keeps the place on the plate while the strip inside it starts at zero, so the
    /// target below is measured from the slot. For x = -70 it is (-35 + 70 - 300, 40 + 250) =
    /// (-265, 290); for x = 70 it is (-405, 290). Both end on the same point of the screen.
    /// </summary>
    private static void Strip(SceneObject plate, float x)
    {
        var slot = UiParts.Placed(UiParts.Child(plate, "StripSlot", new Vector2(ToolSize, ToolSize)), new Vector2(x, 0));
        var holder = ToolHolder(slot, Tool.Strip, 0);
        var view = holder.Add<GameSpaDropPaintItemView>();
        view.targetCategoryType = Spa_Nosestrip;
        view.processBarImage = Bar(holder);
        // Where the nose is, in the slot's space, with the plate at rest.
        view.targetPutPos = new Vector3(SpaScene.NoseOnScreen.X - x - SpaScene.PlateAt.X, SpaScene.NoseOnScreen.Y - SpaScene.PlateAt.Y, 0);
    }

    /// <summary>
    /// Makes a tool that works by being held over her, with a bar for its progress. Steam gets
    /// puffs and any other category gets looping sparkles.
    /// </summary>
    private static void Held(SceneObject plate, Tool picture, AssetCategoryType category)
    {
        var holder = ToolHolder(plate, picture, 0);
        var view = holder.Add<GameSpaDragItemView>();
        view.targetCategoryType = category;
        view.processBarImage = Bar(holder);
        view.toolPosOffSet = new Vector3(0, ToolSize * 0.2f, 0);
        var effect = (int)category == (int)Spa_Steam ? Puffs(holder) : Sparkles(holder, loop: true);
        // The sound goes on the effect's object, so the particles and their hum are found in one
        // place.
        Hum(effect.Object, SoundClips.SpaHum);
    }

    private static UiImage Bar(SceneObject holder)
    {
        // 74.4 above the tool's middle, which clears the top edge at 60.
        var bar = UiParts.Placed(UiParts.Picture(holder, "Bar", SpaArt.Bar), new Vector2(0, ToolSize * 0.62f));
        var image = bar.Get<UiImage>()!;
        (image.Kind, image.Fill, image.FillAmount, image.RaycastTarget) = (ImageKind.Filled, FillMethod.Horizontal, 0, false);
        // The frame is a child of the fill, so it appears and disappears with it when
        // SpaProgressBar switches the fill's object.
        UiParts.Picture(bar, SpaProgressBar.BarName, SpaArt.BarFrame).Get<UiImage>()!.RaycastTarget = false;
        // Starts inactive with an amount of 0, the same state SpaProgressBar.Set leaves for a
        // value of 0.
        bar.Active = false;
        return image;
    }

    private static void Hum(SceneObject holder, string clip)
    {
        var source = holder.Add<SoundSource>();
        (source.Clip, source.Loop, source.PlayOnEnable) = (ResourceLibrary.Load<SoundClip>("Sounds/" + clip), true, false);
    }

    /// <summary>
    /// With loop it emits 14 a second until stopped; without, the rate is 0 and a single burst of
    /// 10 comes at the start of each play. Neither form starts by itself.
    /// </summary>
    private static ParticleEmitter Sparkles(SceneObject holder, bool loop)
    {
        var sparkle = UiParts.Child(holder, "Sparkles", Vector2.Zero).Add<ParticleEmitter>();
        (sparkle.PlayOnEnable, sparkle.Looping, sparkle.Duration, sparkle.EmissionRate) = (false, loop, 1, loop ? 14 : 0);
        if (!loop) sparkle.Bursts = [new Burst(0, 10)];
        sparkle.StartLifetime = new RangeF(0.4f, 0.8f);
        sparkle.StartSpeed = new RangeF(40, 90);
        sparkle.StartSize = new RangeF(10, 20);
        // Sizes are the canvas's pixels: unscaled they would be world units, each as wide as the screen.
        sparkle.SizeFollowsScale = true;
        sparkle.Sprite = ResourceLibrary.Load<Sprite>(WidgetContent.SparkleSprite);
        return sparkle;
    }

    private static ParticleEmitter Puffs(SceneObject holder)
    {
        var puffs = UiParts.Placed(UiParts.Child(holder, "Steam", Vector2.Zero), new Vector2(0, ToolSize * 0.4f)).Add<ParticleEmitter>();
        (puffs.PlayOnEnable, puffs.Looping, puffs.Duration, puffs.EmissionRate) = (false, true, 1, 18);
        puffs.StartLifetime = new RangeF(0.6f, 1.1f);
        puffs.StartSpeed = new RangeF(60, 110);
        puffs.StartSize = new RangeF(24, 40);
        // Positive Y pushes the puffs upwards, so they speed up as they rise.
        puffs.Gravity = new Vector3(0, 60, 0);
        puffs.StartColor = Gradient.Between(Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0.5f));
        puffs.SizeFollowsScale = true;
        puffs.Sprite = ResourceLibrary.Load<Sprite>(SpaArt.Puff);
        return puffs;
    }

    /// <summary>
    /// Placed in the world and not on the canvas, so its sizes and speeds are small fractions of a
    /// unit. It plays as soon as it is enabled. All 24 sparkles come at time 0 and live 1 s at
    /// most, so the lifetime of 1.5 s lets the last one fade before the object goes.
    /// </summary>
    private static SceneObject BuildOverEffect()
    {
        var holder = new SceneObject(CategoryOverEffect);
        holder.Transform.LocalPosition = new Vector3(0.026f, 1.14f, -0.3f);
        var sparkle = holder.Add<ParticleEmitter>();
        (sparkle.PlayOnEnable, sparkle.Looping, sparkle.Duration, sparkle.EmissionRate) = (true, false, 0.8f, 0);
        sparkle.Bursts = [new Burst(0, 24)];
        sparkle.Shape = EmitShape.Circle;
        sparkle.ShapeRadius = 0.05f;
        sparkle.StartLifetime = new RangeF(0.5f, 1);
        sparkle.StartSpeed = new RangeF(0.05f, 0.12f);
        sparkle.StartSize = new RangeF(0.01f, 0.02f);
        sparkle.Sprite = ResourceLibrary.Load<Sprite>(WidgetContent.SparkleSprite);
        holder.Add<Game.UI.Lifetime.AutoDestroySelfTool>().lifeTime = 1.5f;
        return holder;
    }
}
