/*
 * Prepares the spa girl's face for painting. Execute finds the head part, has InitSpaPaintTexture
 * build a paint kit on it, then paints into that kit: both pimple layers first, then the rows of
 * SpaDirt.WholeCanvasLayers in table order. The kit is shared state: its step, layer, brush, mask
 * and pattern are set before a layer is painted, and the controller holds it so that
 * SpaCleanMainPaintCommand can work on the same layers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Engine.Signals;
using Game.Character.Art;
using Game.GameCore;
using Game.Salons.Paint;

namespace Game.Salons.Spa;

// Makes the spa girl's two kits on her head, paints the pimples one tap each, then lays the whole-face dirt layers.
public class GameSpaSetupCommand : Command
{
    public const string HeadName = CharacterModels.FacePaint;
    public const string NoHead = "GameSpaSetupCommand: the character has no head part to paint";

    [Inject] public Transform makeupTargetTran = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GameMakeupController makeupController = null!;
    [Inject] public PavoMakeupPaintKit makeupPaintKit = null!;

    public override void Execute()
    {
        var head = FindHead(makeupTargetTran);
        if (head == null)
        {
            Log.Warning(NoHead);
            return;
        }
        InitSpaPaintTexture(head);
        PaintPimples();
        foreach (var (layer, _) in SpaDirt.WholeCanvasLayers) PaintSpaTexture(layer);
    }

    /// <summary>
    /// Matches by object name, inactive children included, and returns null for a missing character
    /// or when no part has that name.
    /// </summary>
    public static DollPart? FindHead(Transform? character)
    {
        var root = character.Alive();
        if (root == null) return null;
        return root.Object.GetAllInChildren<DollPart>(includeInactive: true).FirstOrDefault(p => p.Object.Name == HeadName);
    }

    // The collider is baked with her at unit scale, as the salons bake theirs.
    public void InitSpaPaintTexture(DollPart head)
    {
        ArgumentNullException.ThrowIfNull(head);
        var scale = makeupTargetTran.LocalScale;
        makeupTargetTran.LocalScale = Vector3.One;
        makeupController.SetSpaTarget(head.Transform, GameMakeupController.DetailProperty);
        makeupTargetTran.LocalScale = scale;
        // Replaces the injected kit, so this must run before PaintPimples or PaintSpaTexture,
        // which paint through the field. Erase mode is off so that the taps lay dirt instead of
        // lifting it.
        makeupPaintKit = new PavoMakeupPaintKit(head.Object, null) { IsEraseMode = false };
        makeupController.mMainMakeupKit = makeupPaintKit;
    }

    public void PaintPimples()
    {
        Pimples((int)MakeupStepType.Pimple, SpaDirt.PimplePath);
        Pimples((int)MakeupStepType.PimpleSwab, SpaDirt.PimpleSwabPath);
    }

    public void PaintSpaTexture(int layer)
    {
        var row = SpaDirt.WholeCanvasLayers.FirstOrDefault(r => r.Layer == layer);
        // A layer missing from the table gives the default tuple, whose Texture is null, so
        // nothing is painted.
        if (row.Texture == null) return;
        SpaDirt.WholeCanvas(makeupPaintKit, layer, row.Texture);
    }

    // Each pimple is its own tap: a stroke between two would paint a line of them.
    private void Pimples(int layer, string path)
    {
        var picture = ResourceLibrary.Load<Texture32>(path);
        makeupPaintKit.CurrentStepType = (MakeupStepType)layer;
        makeupPaintKit.SetCurrentCanvasLayer(layer);
        makeupPaintKit.CurrentBrush = new PavoMakeupBrush(picture) { Size = SpaDirt.PimpleBrushSize };
        makeupPaintKit.CurrentPaintMask = new PavoMakeupMask(picture);
        makeupPaintKit.CurrentPattern = new PavoMakeupPattern(picture, PavoMakeupPattern.FillMode.BrushArea);
        // Both layers walk the same list, so the white heads land on the centres of the red bumps.
        foreach (var spot in gameData.mRandPimplePos)
        {
            makeupPaintKit.Paint(spot.X, spot.Y);
            makeupPaintKit.PaintEnd();
        }
    }
}
