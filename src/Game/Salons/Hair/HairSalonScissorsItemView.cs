/*
 * Turns a drag into cuts. OnBeginDrag prepares the scissors object, OnDrag places it and tests its
 * position against the regions, and Cut announces the lock and starts Snip. The names in
 * cutHairList outlast a drag, so the locks may be cut over several. The Snip that runs to its end
 * with all four names listed closes the tool and reports the step through
 * SalonPayItemAnimationSignal.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Salons.Hair;

// The scissors: dragged over the hair on the plane in front of it, they cut each of the four locks once.
public class HairSalonScissorsItemView : GameView, IBeginDrag, IDrag, IEndDrag
{
    public const string Template = "salon_scissors";
    public const string SnipClip = "scissors";
    public const string SnipSound = "hair_scissors1";

    // Each lock's name and its open region on the plane: x from, x to, y from, y to.
    public static readonly (string Name, float X0, float X1, float Y0, float Y1)[] Locks =
    [
        ("hair_01", -0.03f, 0, 1.03f, 1.075f),
        ("hair_02", -0.03f, 0, 0.96f, 1.02f),
        ("hair_03", 0.086f, 0.12f, 0.98f, 1.024f),
        ("hair_04", 0.03f, 0.066f, 0.92f, 1.07f),
    ];

    [Inject] public SoundManager soundManager = null!;
    [Inject] public HairSalonPutdownHairSignal putDownHairSignal = null!;

    public bool isCanDrag = true;
    public Transform? itemObjParent;
    public Vector3 m_Offset;
    public List<string> cutHairList = [];
    public SceneObject? itemObj;
    public ClipPlayer? scissorsAnim;

    private Routine? _snip;

    public void OnBeginDrag(PointerData e)
    {
        if (!isCanDrag) return;
        PavoSignals.SalonPlayIdleAniSignal.Dispatch(false);
        if (itemObj.Alive() == null)
        {
            itemObj = PVLoad.LoadGameObject(Template, itemObjParent, true);
            scissorsAnim = itemObj.Alive()?.Get<ClipPlayer>();
        }
        // Kept hidden until OnDrag has placed it, so that it does not show where the last drag
        // left it.
        if (itemObj != null) itemObj.Active = false;
        SetOwnImage(false);
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!isCanDrag) return;
        var item = itemObj.Alive();
        if (item == null) return;
        item.Active = true;
        item.Transform.Position = HairToolPlane.ItemPoint(e.Position) + m_Offset;
        var at = item.Transform.Position;
        // The signal counts locks from 1 while k counts from 0: an item at (-0.01, 1.05) lies in
        // region 0 and sends 1 for hair_01.
        for (var k = 0; k < Locks.Length; k++)
            if (!cutHairList.Contains(Locks[k].Name) && InLock(k, at.X, at.Y)) Cut(k + 1, Locks[k].Name);
    }

    /// <summary>Whether the point lies inside lock k's region (0 to 3), its bounds left out.</summary>
    public static bool InLock(int k, float x, float y)
    {
        var (_, x0, x1, y0, y1) = Locks[k];
        return x > x0 && x < x1 && y > y0 && y < y1;
    }

    private void Cut(int number, string name)
    {
        putDownHairSignal.Dispatch(number);
        cutHairList.Add(name);
        // A cut made during a running snip starts the clip and routine afresh. The stopped routine
        // never reaches its completion check, so the check is left to the latest cut, which sees
        // the longest list.
        if (_snip != null)
        {
            scissorsAnim.Alive()?.Stop();
            StopRoutine(_snip);
        }
        _snip = StartRoutine(Snip());
    }

    private IEnumerator Snip()
    {
        scissorsAnim.Alive()?.Play();
        soundManager.PlaySound([SnipSound], SoundLayer.Main, isLooping: true);
        while (scissorsAnim.Alive()?.IsPlayingClip(SnipClip) == true) yield return Wait.Frame;
        soundManager.StopSound([SnipSound], SoundLayer.Main);
        _snip = null;
        if (cutHairList.Count < Locks.Length) yield break;
        // Set before the report, so that a pointer still held down moves and cuts nothing more.
        // DragEnd is called below because the clip may end before the pointer is lifted.
        isCanDrag = false;
        PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
        var item = itemObj.Alive();
        if (item != null) Destroy(item);
        DragEnd();
    }

    public void OnEndDrag(PointerData e) => DragEnd();

    private void DragEnd()
    {
        var item = itemObj.Alive();
        if (item != null) item.Active = false;
        SetOwnImage(true);
    }

    private void SetOwnImage(bool on) => HairToolPlane.ShowOwnImage(Object, on);
}
