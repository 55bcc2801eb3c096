/*
 * A memberless interface, so any class can implement it without code.
 */
namespace Game.publishing;

public interface IAppInfo;
