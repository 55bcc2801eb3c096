/*
 * Helps studio code reach the game context, pick at random, search and clear scene objects, and
 * drive particles. GetInstance walks from the application through its module container and context
 * root to the injector. Lookups such as GetInstance, GetAnimLength and GetWindowSize answer null
 * or zero when an object is missing, whereas the methods that act on a given scene object throw on
 * null.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Particles;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.DataTree;
using Game.Kernel.Application;
using Game.Kernel.Contexts;

namespace Game.Foundation.Studio;

// The studio's stateless helpers: enumerations, random picks, components, particles and rank labels.
public static partial class PVTool
{
    /// <summary>
    /// Case matters, and a text that fits no member throws. Numeric text is accepted even when no
    /// member has that value.
    /// </summary>
    public static T GetEnmu<T>(string text) where T : struct, Enum => Enum.Parse<T>(text);

    public static T TrunEnum<T>(string text) where T : struct, Enum => Enum.Parse<T>(text);

    // The studio never reads keys through this.
    public static bool GetKeyDown(Key code) => false;

    public static int RandomByWeight(int[] weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var sums = new int[weights.Length];
        var total = 0;
        // Running sums turn weights into ranges: 2, 0, 3 become 2, 2, 5, so draws 0 and 1 pick
        // index 0, draws 2 to 4 pick index 2, and the zero weight is never picked. Negative
        // weights would break the rising order this relies on.
        for (var i = 0; i < weights.Length; i++) sums[i] = total += weights[i];
        var draw = Rng.Global.Range(0, total);
        for (var i = 0; i < sums.Length; i++)
            if (draw < sums[i]) return i;
        // Reached when no sum exceeds the draw, as with a draw of 0 over weights that are all
        // zero.
        return 0;
    }

    // The property is not consulted: the coin is always fair.
    public static bool RandomBool(float property = 0) => Rng.Global.Range(0, 2) >= 1;

    public static T? GetInstance<T>() where T : class
    {
        var application = GameApplication.Instance;
        var root = application == null ? null : application.ModuleContainer?.Get<ContextRoot>();
        var gameRoot = root == null ? null : root.GameRoot;
        // A gap anywhere in the chain, or a context of another type, ends here with one error and
        // null, so callers must cope with null before the game is set up.
        if (gameRoot == null || gameRoot.Context is not GameContext context)
        {
            Log.Error("PVTool.GetInstance<" + typeof(T).Name + ">: the game root has no game context");
            return null;
        }
        return context.Injection.GetInstance<T>();
    }

    /// <summary>
    /// Null data and elements that are not a DataObject answer false, so callers need no type test
    /// first.
    /// </summary>
    public static bool JSContainsKey(DataElement? data, string key) => data is DataObject node && node.ContainsKey(key);

    public static float GetAnimLength(SceneObject? obj, string anim = "")
    {
        var player = obj == null ? null : obj.Get<ClipPlayer>();
        if (player == null) return 0;
        // An empty name asks for the default clip. A missing clip or an unknown state gives 0,
        // just like an object without a player.
        if (string.IsNullOrEmpty(anim)) return player.DefaultClip.Alive()?.Length ?? 0;
        return player.TryGetState(anim, out var state) ? state.Length : 0;
    }

    public static System.Numerics.Vector2 GetWindowSize()
    {
        var canvas = SceneObject.FindFirst<UiCanvas>();
        return canvas != null && canvas.Transform is UiRect rect ? rect.Rect.Size : System.Numerics.Vector2.Zero;
    }

    public static Sprite? TextureToSprite(Texture32? texture) => CommonKit.TextureToSprite(texture);

    public static void RemoveAllChildren(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // Runs from the last child down, so the indices still to be visited stay valid even if a
        // child leaves the list.
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--) Engine.Core.EngineObject.Destroy(obj.Transform.GetChild(i).Object);
    }

    /// <summary>
    /// Searches depth-first in child order, starting with the object itself; among equal names the
    /// first one met wins.
    /// </summary>
    public static SceneObject? GetGameobjectInChildren(SceneObject obj, string name)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.Name == name) return obj;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = GetGameobjectInChildren(obj.Transform.GetChild(i).Object, name);
            if (found != null) return found;
        }
        return null;
    }

    public static void PlayParticle(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // The search already reaches nested emitters, inactive ones included, so each is started
        // alone rather than again through its parents.
        foreach (var emitter in obj.GetAllInChildren<ParticleEmitter>(includeInactive: true)) emitter.Play(withChildren: false);
    }

    public static void StopParticle(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var emitter in obj.GetAllInChildren<ParticleEmitter>(includeInactive: true)) emitter.Stop(withChildren: false);
    }

    // 111 to 113 take "th" like 11 to 13, which the first-digit rule alone got wrong.
    public static string RankSuffix(int n)
    {
        // The last two digits are tested before the last one: 21 gives 21st, but 112 gives 112th.
        // Negative remainders match no case, so -1 gives -1th.
        var suffix = n % 100 is >= 11 and <= 13 || n is >= 11 and <= 20
            ? "th"
            : (n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", n, suffix);
    }
}
