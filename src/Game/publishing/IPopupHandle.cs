/*
 * A handle whose location may be null and can be set by callers.
 */
namespace Game.publishing;

public interface IPopupHandle
{
    ApplicationLocation? Location { get; set; }
}
