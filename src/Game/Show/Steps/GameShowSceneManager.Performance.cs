using System.Collections;

namespace Game.Show.Steps;

// The performance, its recording, scores, podium and ceremony hang on these; the danced show fills them in.
public partial class GameShowSceneManager
{
    private void StartRecording()
    {
    }

    private void SaveRecording() => recordDataSaved = true;

    private void ComputeProgrammeScores()
    {
    }

    private void ComputeFans()
    {
    }

    private IEnumerator PlayDanceProcess()
    {
        yield break;
    }

    private void StartFinalScore()
    {
    }

    private void StartCeremony()
    {
    }

    private void LeavePodium()
    {
    }

    private void DestroyFootTrails()
    {
    }

    private void StopMovePreview()
    {
    }

    private void StartAnimationStatus()
    {
    }

    private void OnDanceShowAnim(int move)
    {
    }

    private void CheckTrailSound()
    {
    }
}
