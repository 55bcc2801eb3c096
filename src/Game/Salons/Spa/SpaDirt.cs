using Engine.Graphics;
using Engine.Resources;
using Game.Character;
using Game.Salons.Paint;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Spa;

// The spa girl's dirt: one layer of the main kit per kind, filled at the start and taken off by its category.
public static class SpaDirt
{
    public const string PimplePath = "brush/pimple_001";
    public const string PimpleSwabPath = "brush/pimple_002";
    public const string BellaPimplePath = "brush/pimple_003";
    public const string BellaPimpleSwabPath = "brush/pimple_004";
    public const string CleanserPath = "brush/cleanser_002";
    public const string MaskPath = "brush/mask_004";
    public const string NoseStripPath = "brush/noseStrip_001";
    // The clean command names the nose strip's texture in lower case; the library finds it either way.
    public const string NoseStripCleanPath = "brush/nosestrip_001";
    public const string SteamPath = "brush/steam_001";
    public const string PouchPath = "brush/pouch_001";
    public const string ConcealerPath = "brush/concealer";
    public const int PimpleBrushSize = 32;

    public static readonly (int Layer, string Texture)[] WholeCanvasLayers =
    [
        ((int)MakeupStepType.Cleanser, CleanserPath),
        ((int)MakeupStepType.Mask, MaskPath),
        ((int)MakeupStepType.Nosestrip, NoseStripPath),
        ((int)MakeupStepType.Steam, SteamPath),
        ((int)MakeupStepType.Pouch, PouchPath),
        ((int)MakeupStepType.Concealer, ConcealerPath),
    ];

    /// <summary>The layer and texture the clean command takes off for a category; none for the others.</summary>
    public static (int Layer, string Texture)? CleanRow(AssetCategoryType category) => (int)category switch
    {
        (int)Spa_Cleanser => ((int)MakeupStepType.Cleanser, CleanserPath),
        (int)Spa_Mask => ((int)MakeupStepType.Mask, MaskPath),
        (int)Spa_Nosestrip => ((int)MakeupStepType.Nosestrip, NoseStripCleanPath),
        (int)Spa_Steam => ((int)MakeupStepType.Steam, SteamPath),
        (int)Spa_Pouch => ((int)MakeupStepType.Pouch, PouchPath),
        (int)Spa_Concealer => ((int)MakeupStepType.Concealer, ConcealerPath),
        _ => null,
    };

    /// <summary>Lays (or, in erase mode, lifts) a layer's picture over the whole texture in one tap.</summary>
    public static void WholeCanvas(PavoMakeupPaintKit kit, int layer, string texturePath)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var picture = ResourceLibrary.Load<Texture32>(texturePath);
        kit.CurrentStepType = (MakeupStepType)layer;
        kit.SetCurrentCanvasLayer(layer);
        kit.CurrentBrush = new PavoMakeupBrush(ResourceLibrary.Load<Texture32>(MakeupStepRow.BrushPath)) { Size = WholeCanvasBrushSize(kit) };
        kit.CurrentPaintMask = new PavoMakeupMask(picture);
        kit.CurrentPattern = new PavoMakeupPattern(picture, PavoMakeupPattern.FillMode.CanvasArea);
        kit.Paint(0.5f, 0.5f);
        kit.PaintEnd();
    }

    // Twice the texture's longer side, not the screen's width: a narrow window would leave a border no tap reaches.
    public static float WholeCanvasBrushSize(PavoMakeupPaintKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var texture = kit.mTargetTexture;
        return texture == null ? 1 : 2 * Math.Max(texture.Width, texture.Height);
    }
}
