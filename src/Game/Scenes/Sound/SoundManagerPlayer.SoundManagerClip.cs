using Engine.Audio;
using Engine.Resources;

namespace Game.Scenes.Sound;

public partial class SoundManagerPlayer
{
    // One pool entry: busy while its source plays or while the service holds it paused.
    public sealed class SoundManagerClip(SoundSource source)
    {
        private string _audioClipPath = "";
        private readonly SoundSource _audiSource = source;
        private bool _isPaused;

        public string AudioClipPath => _audioClipPath;
        public SoundSource AudioSource => _audiSource;
        public bool IsPaused => _isPaused;
        public bool IsFree => !_audiSource.IsPlaying && !_isPaused;

        internal float _playUntil;

        public void LoadSoundClip() => _audiSource.Clip = ResourceLibrary.Load<SoundClip>(_audioClipPath);

        public void PauseClip()
        {
            _isPaused = true;
            _audiSource.Pause();
        }

        // Entries that share one source must not restart it when both resume.
        public void UnPauseClip()
        {
            _isPaused = false;
            if (!_audiSource.IsPlaying) _audiSource.Play();
        }

        public void MuteClip() => _audiSource.Mute = true;

        public void UnmuteClip() => _audiSource.Mute = false;

        // A stop also ends the pause mark, so a sound stopped while paused stays stopped at the next resume.
        public void StopClip()
        {
            _isPaused = false;
            _audiSource.Stop();
        }

        internal void Start(string path, bool isLooping)
        {
            _audioClipPath = path;
            LoadSoundClip();
            _audiSource.Loop = isLooping;
            _audiSource.Play();
        }
    }
}
