/*
 * Gives static calls for music, effects and sounds on scene objects, backed by one instance kept
 * in the current host's state. Music and effects go to the SoundManager as its Music and Main
 * layers; the manager is looked up through the game root's context at first need and then kept.
 * Until that lookup succeeds those calls do nothing. Target sounds bypass the manager: they play
 * on the object's own SoundSource, and a set remembers the started objects so that the calls for
 * all targets can reach them.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Contexts;

namespace Game.Scenes.Sound;

// The studio's audio facade: music and effects through the sound service, and clips played on target objects' own sources.
public class PavoAudio
{
    public const string NoContext = "PavoAudio - no game context yet: the sound service cannot be reached";

    private Context? _context;
    private SoundManager? _manager;
    /// <summary>
    /// Starts false, so target sounds start muted until a caller switches it on; flipping it leaves
    /// sources already started as they are.
    /// </summary>
    private bool isOn;
    private readonly HashSet<SceneObject> _targetSet = [];
    private bool _toldNoContext;

    /// <summary>
    /// Nesting lets this class reach the private constructor, so the host's state can build the
    /// facade while code outside cannot.
    /// </summary>
    private sealed class Holder
    {
        public readonly PavoAudio Audio = new();
    }

    private PavoAudio()
    {
    }

    public static PavoAudio Instance => EngineHost.Current.State<Holder>().Audio;

    // Tried again at every call until the game root's context exists.
    public static Context? Context
    {
        get
        {
            var audio = Instance;
            if (audio._context == null) audio._context = FindGameContext();
            return audio._context;
        }
    }

    public static SoundManager? Manager
    {
        get
        {
            var audio = Instance;
            if (audio._manager != null) return audio._manager;
            var context = Context;
            if (context == null)
            {
                // Warns once per host, since every music or effect call comes through here and
                // would repeat it.
                if (!audio._toldNoContext) Log.Warning(NoContext);
                audio._toldNoContext = true;
                return null;
            }
            audio._manager = context.Injection.GetInstance<SoundManager>();
            return audio._manager;
        }
    }

    // Gates only the sounds on target objects.
    public static bool IsOn
    {
        get => Instance.isOn;
        set => Instance.isOn = value;
    }

    public static IReadOnlyCollection<SceneObject> Targets => Instance._targetSet;

    public static void SetSoundSwitch(bool isOn) => IsOn = isOn;

    public static void PlayBgMusic(string musicName)
    {
        // The player adds sources as needed and ends no other sound, so without this stop the old
        // loop would run on under the new one.
        StopBgMusic();
        Manager?.PlaySound([musicName], SoundLayer.Music, isLooping: true);
    }

    public static void StopBgMusic() => Manager?.StopSoundLayer(SoundLayer.Music);

    public static void PauseBgMusic(bool pause) => PauseLayer(SoundLayer.Music, pause);

    public static void PlaySound(string soundName, bool loop) => Manager?.PlaySound([soundName], SoundLayer.Main, loop);

    public static void StopSound() => Manager?.StopSoundLayer(SoundLayer.Main);

    public static void PauseSound(bool pause) => PauseLayer(SoundLayer.Main, pause);

    public static void StopAll()
    {
        StopBgMusic();
        StopSound();
        StopOnAllTargets();
    }

    public static void PauseAll(bool pause)
    {
        PauseBgMusic(pause);
        PauseSound(pause);
        PauseOnAllTargets(pause);
    }

    // The player's own mute: stored for both layers.
    public static void MuteAll(bool mute)
    {
        if (mute) Manager?.MuteAllLayers();
        else Manager?.UnMuteAllLayers(alsoPlayTheSoundsOnLayer: true);
        MuteOnAllTargets(mute);
    }

    // A plug-in pause: silent for the run, the stored choices untouched, the sound from before restored afterwards.
    public static void SilenceAll(bool silence) => Manager?.SilenceAll(silence);

    public static void PlayOnTarget(SceneObject? targetGo, string soundName, bool loop)
    {
        if (targetGo == null || string.IsNullOrEmpty(soundName)) return;
        var clip = ResourceLibrary.Load<SoundClip>(SoundMapping.GetSoundClipPathForEventType(soundName));
        // A missing clip leaves before the source is touched, so what the object was playing goes
        // on.
        if (clip == null) return;
        var source = targetGo.GetOrAdd<SoundSource>();
        source.PlayOnEnable = false;
        // The same clip is kept and simply played again; another one is detached before it is
        // unloaded, so the source does not hold a clip being released.
        if (source.Clip != clip)
        {
            var old = source.Clip;
            if (old != null)
            {
                source.Clip = null;
                ResourceLibrary.Unload(old);
            }
            source.Clip = clip;
        }
        Start(targetGo, source, loop);
    }

    /// <summary>
    /// Plays the clip the source already carries, which StopTargetSound leaves in place and
    /// StopOnTarget takes away.
    /// </summary>
    public static void PlayTargetSound(SceneObject? targetGo, bool loop)
    {
        var source = SourceOf(targetGo);
        if (source == null) return;
        Start(targetGo!, source, loop);
    }

    // Stops whatever the layer mutes say: target sounds ignore them, so a muted layer must not leave a loop running.
    public static void StopOnTarget(SceneObject? targetGo)
    {
        var source = SourceOf(targetGo);
        if (source == null) return;
        if (source.Clip != null)
        {
            source.Stop();
            source.Clip = null;
        }
        Instance._targetSet.Remove(targetGo!);
    }

    public static void StopTargetSound(SceneObject? targetGo)
    {
        var source = SourceOf(targetGo);
        if (source == null) return;
        source.Stop();
        Instance._targetSet.Remove(targetGo!);
    }

    public static void PauseOnTarget(SceneObject? targetGo, bool pause)
    {
        var source = SourceOf(targetGo);
        if (source == null) return;
        if (pause) source.Pause();
        else source.Resume();
    }

    public static void MuteOnTarget(SceneObject? targetGo, bool mute)
    {
        var source = SourceOf(targetGo);
        if (source == null) return;
        source.Mute = mute;
    }

    // A copy: stopping removes targets from the set.
    public static void StopOnAllTargets()
    {
        foreach (var target in Instance._targetSet.ToList()) StopOnTarget(target);
    }

    /// <summary>
    /// Works on the live set because pausing changes no membership; paused targets stay in it and
    /// can be resumed.
    /// </summary>
    public static void PauseOnAllTargets(bool pause)
    {
        foreach (var target in Instance._targetSet) PauseOnTarget(target, pause);
    }

    public static void MuteOnAllTargets(bool mute)
    {
        foreach (var target in Instance._targetSet) MuteOnTarget(target, mute);
    }

    /// <summary>
    /// The manager also keeps the switch, so a sound started on a paused layer begins paused.
    /// </summary>
    private static void PauseLayer(SoundLayer layer, bool pause)
    {
        if (pause) Manager?.PauseSoundLayer(layer);
        else Manager?.UnPauseSoundLayer(layer);
    }

    private static void Start(SceneObject targetGo, SoundSource source, bool loop)
    {
        source.Loop = loop;
        source.Play();
        Instance._targetSet.Add(targetGo);
        // Muted after starting rather than skipped: the sound runs silently and stays tracked, so
        // MuteOnTarget with false makes it heard midway.
        if (!IsOn) source.Mute = true;
    }

    // A destroyed object counts as none.
    private static SoundSource? SourceOf(SceneObject? targetGo) => targetGo == null ? null : targetGo.Get<SoundSource>();

    /// <summary>
    /// Each link may be missing while the game starts; null then makes the Context getter search
    /// again at its next read.
    /// </summary>
    private static Context? FindGameContext()
    {
        var application = GameApplication.Instance;
        if (application == null) return null;
        var root = application.ModuleContainer?.Get<ContextRoot>();
        if (root == null) return null;
        var gameRoot = root.GameRoot;
        return gameRoot == null ? null : gameRoot.Context;
    }
}
