/*
 * Turns one drag sample into paint and progress. OnDrag moves the tool, casts its tip and hands
 * the texture coordinate to Wash, Rub or Prick by category. Each paints through a kit that
 * OnPointerDown has set up and works off a checkpoint list held in gameData. An emptied list ends
 * the category, except that needle and swab end together; isCategoryFinished then tells OnEndDrag
 * to move on.
 */
using System.Numerics;
using Engine.Core;
using Game.GameCore;
using Game.Scenes.Sound;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Spa;

// What a drag sample does in each role.
public partial class GameSpaPaintItemView
{
    private void Wash(bool hit, Vector2 uv)
    {
        var kit = makeupController.mSpaKit;
        if (!hit)
        {
            kit?.PaintEnd();
            StopOwnSound();
            return;
        }
        kit?.Paint(uv.X, uv.Y);
        var list = gameData.listSpaPaintPos;
        // Read before Tick, so the finish below goes out on the one sample that takes the last
        // checkpoint; a list already empty or null sends nothing.
        var had = list is { Count: > 0 };
        SpaCheckpoints.Tick(list, uv, Role.Radius);
        PlayOwnSound();
        if (!had || list!.Count > 0) return;
        cleanMainPaintSignal.Dispatch(targetCategoryType, true);
        // None makes CategoryOverEvent spawn its effect without recording a category as over.
        PavoSignals.SpaCategoryOverSignal.Dispatch(None);
    }

    private void Rub(bool hit, Vector2 uv)
    {
        if (!hit)
        {
            makeupPaintKit.PaintEnd();
            StopOwnSound();
            OwnParticle().Alive()?.Stop();
            return;
        }
        makeupPaintKit.Paint(uv.X, uv.Y);
        SpaCheckpoints.Tick(gameData.listSpaPaintPos, uv, Role.Radius);
        if (!gameData.listTipCategoryDatas.Contains(targetCategoryType)) gameData.listTipCategoryDatas.Add(targetCategoryType);
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, false);
        if (IsCategory(Spa_Concealer))
        {
            PlayOwnSound();
            if (OwnParticle().Alive() is { IsPlaying: false } sparkle) sparkle.Play();
        }
        // A null list counts as unfinished. On an empty one the flag lets the star and the over
        // signal through once, while the clean signal goes out again on each further hit.
        if (gameData.listSpaPaintPos is not { Count: 0 }) return;
        if (!isCategoryFinished)
        {
            isCategoryFinished = true;
            spaPlateTool.Alive()?.StarScore(targetCategoryType);
            PavoSignals.SpaCategoryOverSignal.Dispatch(targetCategoryType);
        }
        cleanMainPaintSignal.Dispatch(targetCategoryType, true);
    }

    // The pimple is lifted where it was painted, not under the finger, one per sample.
    private void Prick(Vector2 uv, Vector2 screen)
    {
        var list = IsCategory(Spa_Pimple) ? gameData.listPimeplePos : gameData.listPimepleSwabPos;
        var at = SpaCheckpoints.Find(list, uv, SpaCheckpoints.PimpleRadius);
        if (at < 0) return;
        var spot = list[at];
        makeupPaintKit.Paint(spot.X, spot.Y);
        makeupPaintKit.PaintEnd();
        list.RemoveAt(at);
        // The index counts in the list as already shortened: lifting the third pimple and then the
        // fourth records 2 and 2. OnBeginDrag replays the indices in this order.
        listRemovePimple.Add(at);
        if (singleEffectParticle.Alive() is { } effect && uiCamera.Alive() is { } ui)
        {
            effect.Transform.Position = ui.ScreenToWorld(new Vector3(screen, EffectDepth));
            effect.Play();
        }
        if (IsCategory(Spa_Pimple))
        {
            soundManager.PlaySound(CustomSoundMapping.Map.PimpleNeedle, SoundLayer.Main, isLooping: false);
            SpaFace.PlayUnlessIn(Animator, SpaFace.Pain);
        }
        else soundManager.PlaySound(CustomSoundMapping.Map.PimpleSwab, SoundLayer.Main, isLooping: false);
        // Needle and swab finish as one, so both lists must be empty, whichever tool lifts the
        // last spot.
        if (gameData.listPimeplePos.Count == 0 && gameData.listPimepleSwabPos.Count == 0 && !gameData.listSpaOverCategory.Contains(targetCategoryType))
        {
            spaPlateTool.Alive()?.StarScore(targetCategoryType);
            PavoSignals.SpaCategoryOverSignal.Dispatch(Spa_Pimple);
            isCategoryFinished = true;
        }
        if (list.Count == 0 && !gameData.listTipCategoryDatas.Contains(targetCategoryType)) gameData.listTipCategoryDatas.Add(targetCategoryType);
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, false);
    }
}
