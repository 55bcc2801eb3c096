/*
 * Assembles the bug panel under the canvas and returns it switched off, so that a caller must
 * activate it to show it. Walker and Wriggler each make a bug's picture, add the matching view and
 * fill in its fields, while Build sets the places, speeds and directions. The close button gets
 * its own view, which reports through a signal and does not hide the panel itself.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Axis = Engine.Maths.Axis;

namespace Game.Salons.Hair;

// The bug panel: a dimmed screen, a card with four bugs on it (two walking, two wriggling) and a close button.
public static class HairSalonBugPanel
{
    public const string CloseName = "CloseButton";

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = UiParts.Child(canvas, HairSalonScene.BugPanelName, HairSalonArt.BugPanelBody);
        var gray = UiParts.Child(panel, HairSalonBacteriaItemView.GrayName, new Vector2(2600, 1500));
        var dim = gray.Add<UiImage>();
        dim.Sprite = ResourceLibrary.Load<Sprite>(HairSalonArt.Gray);
        // The dimming image starts disabled and shows once something enables it.
        dim.Enabled = false;
        // The card ignores pointer hits, so it cannot take taps meant for other elements.
        UiParts.Picture(panel, "Card", HairSalonArt.BugPanel).Get<UiImage>()!.RaycastTarget = false;
        Walker(panel, 1, new Vector2(-140, 110), new Vector2(-250, 40), 90, true);
        Walker(panel, 3, new Vector2(120, -120), new Vector2(-60, 230), 120, false);
        Wriggler(panel, 2, new Vector2(150, 100));
        Wriggler(panel, 4, new Vector2(-150, -110));
        var close = UiParts.Placed(UiParts.Picture(panel, CloseName, HairSalonArt.Close), UiParts.TopRightCorner(HairSalonArt.BugPanelBody, CloseButton.Body));
        close.Add<HairSalonCloseBugPanelView>();
        panel.Active = false;
        return panel;
    }

    /// <summary>
    /// Places a holder at the bug's height and the body inside it at the starting X. The walk
    /// changes only the body's local X, so range is measured from the holder's centre line and at.X
    /// should lie inside it: bug 1 starts at -140 between -250 and 40.
    /// </summary>
    private static void Walker(SceneObject panel, int bug, Vector2 at, Vector2 range, int speed, bool left)
    {
        var holder = UiParts.Placed(UiParts.Child(panel, "Bug" + bug, new Vector2(600, 100)), new Vector2(0, at.Y));
        var body = UiParts.Placed(UiParts.Picture(holder, "Body", HairSalonArt.BugWalk(bug, 0)), new Vector2(at.X, 0));
        var view = body.Add<HairSalonBugMoveView>();
        view.target = body;
        view.targetSpr = ResourceLibrary.Load<Sprite>(HairSalonArt.BugSquashed(bug));
        // Frames are loaded in order from 0, the picture the body already shows, because the view
        // plays them in array order.
        view.sptires = [.. Enumerable.Range(0, HairSalonArt.WalkFrames).Select(f => ResourceLibrary.Load<Sprite>(HairSalonArt.BugWalk(bug, f)))];
        (view.range, view.Speed, view.moveLeft) = (range, speed, left);
    }

    private static void Wriggler(SceneObject panel, int bug, Vector2 at)
    {
        var body = UiParts.Placed(UiParts.Picture(panel, "Bug" + bug, HairSalonArt.BugWalk(bug, 0)), at);
        var player = body.Add<ClipPlayer>();
        // The first and last keys are equal, so the loop restarts without a jump: the tilt goes
        // from -8 to 8 and back while the height dips to 0.92 halfway.
        player.DefaultClip = AnimClip.Build("wriggle", 0.6f).Rotation("", Axis.Z, [new(0, -8), new(0.3f, 8), new(0.6f, -8)])
            .Scale("", Axis.Y, [new(0, 1), new(0.3f, 0.92f), new(0.6f, 1)]).Loop().Done();
        player.Add(player.DefaultClip);
        var view = body.Add<HairSalonBugAniView>();
        (view.target, view.anim, view.targetSpr) = (body, player, ResourceLibrary.Load<Sprite>(HairSalonArt.BugSquashed(bug)));
    }
}
