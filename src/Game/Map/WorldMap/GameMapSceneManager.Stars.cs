/*
 * Brings the star counter up to date, with a flight of stars when scenes have newly finished.
 * GetStarMove waits for the scene change, then either shows the saved count directly or launches
 * one star for each entry in gameData.SceneFinishStar and updates the counter when they land.
 * gameData.originStar remembers the count to start from and is brought level with the record on
 * both paths.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Map.WorldMap;

// Stars earned since the last visit fly from their buildings into the counter, which then shows the new count.
public partial class GameMapSceneManager
{
    public const string StarTemplate = "MapStar";
    public const float StarFlySeconds = 1.5f;
    /// <summary>
    /// Slightly longer than the flight, because the end of the shrink destroys the star: it arrives
    /// at 1.5 seconds and goes at 1.52.
    /// </summary>
    public const float StarShrinkSeconds = 1.52f;
    public const float StarPulseScale = 1.3f;
    public const float StarPulseSeconds = 0.2f;

    private IEnumerator GetStarMove()
    {
        yield return WaitForSceneChange();
        var starred = gameData.SceneFinishStar;
        if (starred.Count == 0)
        {
            SetStarCounter(recordStateModel.currentStar);
            gameData.originStar = recordStateModel.currentStar;
            yield return null;
            yield break;
        }
        // -1 means no earlier count is known; the counter then starts at the current total and
        // does not change on landing.
        if (gameData.originStar == -1) gameData.originStar = recordStateModel.currentStar;
        SetStarCounter(gameData.originStar);
        foreach (var scene in starred) FlyStar(scene);
        yield return Wait.Seconds(StarFlySeconds);
        gameData.originStar = recordStateModel.currentStar;
        if (iconStar != null)
            iconStar.Transform.ScaleTo(iconStar.Transform.LocalScale * StarPulseScale, StarPulseSeconds).SetLoops(2, LoopMode.PingPong);
        // Emptied only after the flight has been started from it, so the next run takes the short
        // path above and does not fly the same stars again.
        gameData.CleanSceneFinishStar();
        SetStarCounter(recordStateModel.currentStar);
        proStar.Alive()?.Transform.Parent.Alive()?.Object.GetInChildren<ParticleEmitter>(includeInactive: true).Alive()?.Play();
    }

    /// <summary>
    /// With 3 of 12 the text is "3 / 12" and the bar fills to 0.25; a maximum of zero gives an
    /// empty bar instead of a division by zero.
    /// </summary>
    public void SetStarCounter(int shown)
    {
        var max = recordStateModel.maxStar;
        if (txtStar != null) txtStar.Text = shown.ToString(CultureInfo.InvariantCulture) + " / " + max.ToString(CultureInfo.InvariantCulture);
        if (proStar != null) proStar.FillAmount = max > 0 ? (float)shown / max : 0;
    }

    // The local position of the first building of the scene; (1, 1, 1) when the map has none.
    public Vector3 GetMapUIPos(GameSceneID sceneId)
    {
        if (mapBuildingParent == null) return Vector3.One;
        // Hidden buildings are searched too, so a star can start from one that is not showing.
        foreach (var button in mapBuildingParent.GetAllInChildren<MapLevelButtonView>(includeInactive: true))
            if (button.tarSceneID == sceneId) return button.Transform.LocalPosition;
        return Vector3.One;
    }

    private void FlyStar(GameSceneID scene)
    {
        if (mapBuildingParent == null) return;
        var template = ResourceLibrary.Load<Template>(StarTemplate);
        if (template == null)
        {
            Engine.Logging.Log.Warning(StarTemplate + " is null");
            return;
        }
        var star = EngineObject.Instantiate(template, mapBuildingParent.Transform, keepWorldPose: false);
        star.Transform.LocalRotation = Quaternion.Identity;
        star.Transform.LocalScale = Vector3.One;
        star.Layer = mapBuildingParent.Layer;
        star.Transform.LocalPosition = GetMapUIPos(scene);
        // The star is a child of the strip, so the icon's world position is converted to the
        // strip's local space once, at take-off. Without an icon the star shrinks where it stands.
        var target = iconStar == null ? star.Transform.LocalPosition : mapBuildingParent.Transform.InverseTransformPoint(iconStar.Transform.Position);
        star.Transform.LocalMoveTo(target, StarFlySeconds);
        star.Transform.ScaleTo(new Vector3(0.5f), StarShrinkSeconds).OnComplete(() =>
        {
            soundManager.PlaySound(CustomSoundMapping.Map.GoldFlyToTarget, SoundLayer.Main, isLooping: false);
            EngineObject.Destroy(star);
        });
    }
}
