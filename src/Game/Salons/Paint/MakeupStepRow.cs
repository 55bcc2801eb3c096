/*
 * Holds the fixed table that turns an item category into the settings of its painting step.
 * GameMakeupSetupCommand asks For for a row and copies its values into a MakeupStepData, and the
 * row's MakeupRegion decides which controller calls receive that step.
 */
using static Game.Character.AssetCategoryType;
using Game.Character;

namespace Game.Salons.Paint;

// What a painting category's step paints: its kind, layer, where it may land, its brush size and the region it goes on.
public sealed record MakeupStepRow(AssetCategoryType Category, MakeupStepType StepType, int LayerId, string CanvasMask, float BrushSize, MakeupRegion Region)
{
    public const string BrushPath = "brush/brush";

    /// <summary>
    /// Both lip rows name layer 1, and a kit keeps one layer per id; the eye line's 4 sorts above
    /// the eye shadow's 3.
    /// </summary>
    public static readonly IReadOnlyList<MakeupStepRow> Rows =
    [
        new(Makeup_Eyelash, MakeupStepType.Eyelash, 7, "brush/eyelash_mask", 100, MakeupRegion.Eyelash),
        new(Makeup_Eyeline, MakeupStepType.EyeLine, 4, "brush/eyeline_mask", 65, MakeupRegion.EyeShadow),
        new(Makeup_EyeShadow, MakeupStepType.EyeShadow, 3, "brush/eyeshadow_mask", 65, MakeupRegion.EyeShadow),
        new(Makeup_Lipstick, MakeupStepType.LipStick, 1, "brush/lipstick_mask", 50, MakeupRegion.Face),
        new(Makeup_Lipgloss, MakeupStepType.LipGloss, 1, "brush/lipstick_mask", 50, MakeupRegion.Face),
        new(Makeup_Cheek, MakeupStepType.Cheek, 2, "brush/cheek_mask", 100, MakeupRegion.Face),
        new(Makeup_Painting, MakeupStepType.painting, 2, "brush/painting_mask", 100, MakeupRegion.Painting),
        new(Nail_Polish, MakeupStepType.Nail_Polish, 8, "Makeup/nail_polish_mask", 65, MakeupRegion.Nails),
    ];

    /// <summary>
    /// Null for a category that has no row, which callers must handle.
    /// </summary>
    public static MakeupStepRow? For(AssetCategoryType category) => Rows.FirstOrDefault(r => r.Category == category);
}

public enum MakeupRegion
{
    Face,
    EyeShadow,
    Eyelash,
    Painting,
    Nails,
}
