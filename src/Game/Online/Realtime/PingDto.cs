/*
 * Adds no fields, so Serialize gives an empty array.
 */
namespace Game.Online.Realtime;

public class PingDto : BaseDto
{
}
