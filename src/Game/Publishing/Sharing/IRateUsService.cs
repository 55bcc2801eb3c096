/*
 * Decides when to ask for a rating, opens the prompt and takes in the player's answer.
 */
namespace Game.Publishing.Sharing;

public interface IRateUsService
{
    bool SmallSatisfactionPointReached();

    bool LargeSatisfactionPointReached();

    bool ShouldShowRateUs();

    void Show(bool userAction);

    void DialogResultEvent(RateUsDialogResult result, bool never, bool userAction);

    void SetActive(bool active);
}
