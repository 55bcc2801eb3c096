/*
 * Names the player's answer that RateUsView passes to the rating service.
 */
namespace Game.Publishing.Sharing;

public enum RateUsDialogResult
{
    Rate = 0,
    Later = 1,
    Close = 2,
}
