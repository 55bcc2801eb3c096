/*
 * Selects what MessagesView counts; All adds both sources.
 */
namespace Game.Online.Requests;

public enum MessagesViewCounterType
{
    Events = 0,
    Requests = 1,
    All = 2,
}
